using System.Runtime.InteropServices;

namespace Wobbletown.Kit.Sound;

/// <summary>
/// One channel of samples in memory of its own, outside the collector's heap, zeroed: freed when
/// disposed, or by the finalizer if it is only dropped. The collector is told of its size, so that
/// a dropped one is found soon.
/// </summary>
internal sealed unsafe class OutsideSamples : IDisposable
{
    private nint samples;

    public OutsideSamples(int length)
    {
        Length = Math.Max(0, length);
        samples = (nint)NativeMemory.AllocZeroed((nuint)Length, sizeof(float));
        GC.AddMemoryPressure(Bytes);
    }

    public int Length { get; }

    private long Bytes => Math.Max(1, (long)Length * sizeof(float));

    public Span<float> Span =>
        samples != 0
            ? new Span<float>((void*)samples, Length)
            : throw new ObjectDisposedException(nameof(OutsideSamples));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~OutsideSamples() => Free();

    private void Free()
    {
        var freed = Interlocked.Exchange(ref samples, 0);
        if (freed == 0)
            return;
        NativeMemory.Free((void*)freed);
        GC.RemoveMemoryPressure(Bytes);
    }
}
