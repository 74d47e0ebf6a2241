using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Wobbletown.Shell;

namespace Wobbletown.Harness;

/// <summary>
/// A small HTTP server on loopback that answers each path with bytes written as they stand, so
/// that a test can also send a body cut short, garbage or nothing at all. It records every path asked for.
/// </summary>
public sealed class DownloadServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, byte[]?> answers = new();
    private readonly CancellationTokenSource stop = new();

    /// <summary>Every path asked for, in order.</summary>
    public readonly ConcurrentQueue<string> Asked = new();

    public DownloadServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Host => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public int AskedFor(string path) => Asked.Count(p => p == path);

    public void Serve(string path, byte[] body) => answers[path] = Response("200 OK", body, body.Length);

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Missing(string path) => answers[path] = Response("404 Not Found", [], 0);

    /// <summary>Promises the whole body and sends half of it.</summary>
    public void CutShort(string path, byte[] body) =>
        answers[path] = Response("200 OK", body[..(body.Length / 2)], body.Length);

    /// <summary>Accepts the request and never answers.</summary>
    public void Stall(string path) => answers[path] = null;

    private static byte[] Response(string status, byte[] body, int promised) =>
        [
            .. Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status}\r\nContent-Length: {promised}\r\nConnection: close\r\n\r\n"
            ),
            .. body,
        ];

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e)
                when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[4096];
                while (!head.ToString().Contains("\r\n\r\n"))
                {
                    int read = await stream.ReadAsync(buffer, stop.Token);
                    if (read == 0)
                        return;
                    head.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                var path = head.ToString().Split(' ')[1];
                Asked.Enqueue(path);
                if (!answers.TryGetValue(path, out var answer))
                    answer = Response("404 Not Found", [], 0);
                if (answer is null)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                await stream.WriteAsync(answer, stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException) { }
        }
    }

    /// <summary>
    /// Points the app's content at this server, or at no host, with the network reachable and
    /// requests given up after <paramref name="patience"/>; disposing the server puts the app's
    /// defaults back.
    /// </summary>
    public void BeHost(bool useServer, TimeSpan patience)
    {
        ShellSettings.Current = new ShellSettings { host = useServer ? Host : "" };
        ContentSource.NetworkReachable = () => true;
        ContentSource.Timeout = patience;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        ShellSettings.Current = new ShellSettings();
        ContentSource.NetworkReachable = System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable;
        ContentSource.Timeout = TimeSpan.FromSeconds(60);
        ContentSource.ShippedFolder = "";
    }

    /// <summary>A bundle's zip with a manifest listing its files.</summary>
    public static byte[] Bundle(string name, params (string file, string text)[] files)
    {
        var manifest =
            $"{{\"name\":\"{name}\",\"files\":[{string.Join(",", files.Select(f => $"\"{f.file}\""))}]}}";
        return Zip([(ContentBundle.ManifestName, manifest), .. files]);
    }

    /// <summary>A zip whose directory claims each entry unpacks to one byte, as a zip bomb would.</summary>
    public static byte[] ForgeSizes(byte[] zip)
    {
        var forged = (byte[])zip.Clone();
        for (int i = 0; i + 4 <= forged.Length; i++)
        {
            uint signature = BitConverter.ToUInt32(forged, i);
            int at = signature switch
            {
                0x04034b50 => i + 22,
                0x02014b50 => i + 24,
                _ => -1,
            };
            if (at >= 0)
                BitConverter.GetBytes(1u).CopyTo(forged, at);
        }
        return forged;
    }

    /// <summary>A zip of entries exactly as named, for hostile or broken bundles.</summary>
    public static byte[] Zip(params (string entry, string text)[] entries)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (entry, text) in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
                writer.Write(text);
            }
        return bytes.ToArray();
    }
}
