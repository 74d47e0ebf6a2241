namespace Wobbletown.Shell;

/// <summary>
/// The profile's photo: a live preview from the front camera (or the only one), a shutter that
/// keeps the picture as "ProfilePic.png", and a retake.
/// </summary>
public sealed class TakePhotoFromCamera : Behaviour
{
    public const string FileName = "ProfilePic.png";

    /// <summary>The camera has a second to send its first picture.</summary>
    public const float WarmUp = 1f;

    public SpriteRenderer? sp;
    public Node? tickButton;
    public SettingsPanel? settingsPanel;

    /// <summary>The room the preview and the photo fill, keeping their shape.</summary>
    public Vector2 box = new(3.3f, 2.4f);

    public bool stop = true;

    private CameraDevice? _CamTex;
    private Texture2D? snap;

    public static string PhotoPath => Path.Combine(AppFolders.Data, FileName);

    /// <summary>Starts the preview: the first time it picks the camera and waits for its first picture.</summary>
    public IEnumerator<Wait> AssignTexture()
    {
        if (Devices.Camera is not { } camera)
            yield break;
        if (_CamTex is null)
        {
            var devices = camera.Devices;
            _CamTex = devices.LastOrDefault(d => d.FrontFacing) ?? devices.FirstOrDefault();
            if (_CamTex is null || !camera.Start(_CamTex))
            {
                _CamTex = null;
                settingsPanel?.ShowPermissionPopup();
                yield break;
            }
            Log.Info("device Name: " + _CamTex.Name);
            yield return WarmUp;
        }
        else if (!camera.Start(_CamTex))
        {
            settingsPanel?.ShowPermissionPopup();
            yield break;
        }
        tickButton?.Show();
        stop = false;
    }

    protected override void OnUpdate()
    {
        if (stop || Devices.Camera is not { IsPlaying: true, Latest: { } frame })
            return;
        if (snap is null || snap.width != frame.Width || snap.height != frame.Height)
        {
            snap = new Texture2D(frame.Width, frame.Height) { name = "snap" };
            Show(snap);
        }
        Copy(frame, snap);
    }

    /// <summary>A camera picture, top row first, into a texture, bottom row first.</summary>
    private static void Copy(CameraFrame frame, Texture2D into)
    {
        var pixels = into.Pixels;
        for (int y = 0; y < frame.Height; y++)
        {
            int from = (frame.Height - 1 - y) * frame.Width * 4;
            for (int x = 0; x < frame.Width; x++)
            {
                int i = from + x * 4;
                pixels[y * frame.Width + x] = new Color32(
                    frame.Rgba[i],
                    frame.Rgba[i + 1],
                    frame.Rgba[i + 2],
                    frame.Rgba[i + 3]
                );
            }
        }
        into.MarkDirty();
        into.Apply();
    }

    /// <summary>Shows a texture whole in the preview, as large as the box allows with its shape kept.</summary>
    public void Show(Texture2D texture)
    {
        if (sp is null)
            return;
        sp.sprite = new Sprite("photo", texture, new Vector2(0.5f, 0.5f));
        float scale = Math.Min(box.X / (texture.width / 100f), box.Y / (texture.height / 100f));
        sp.Node.LocalScale = new(scale, scale, 1);
    }

    public void TakePhoto()
    {
        if (stop || snap is null)
            return;
        SoundManager.instance?.PlaySfxSound(Sfx.CameraShutter);
        stop = true;
        Devices.Camera?.Pause();
        tickButton?.Hide();
        var temporary = PhotoPath + ".part";
        File.WriteAllBytes(temporary, snap.EncodeToPNG());
        File.Move(temporary, PhotoPath, overwrite: true);
        Devices.Camera?.Stop();
    }

    public void RedoPhoto()
    {
        if (_CamTex is null || Devices.Camera is not { } camera || !camera.Start(_CamTex))
            return;
        stop = false;
    }

    public void StopCamera()
    {
        if (stop)
            return;
        stop = true;
        tickButton?.Hide();
        if (_CamTex is not null)
            Devices.Camera?.Stop();
    }

    /// <summary>The saved photo, or null where there is none or it does not decode.</summary>
    public static Texture2D? LoadPhoto()
    {
        try
        {
            if (!File.Exists(PhotoPath))
                return null;
            var texture = new Texture2D(1, 1) { name = "ProfilePic" };
            return texture.LoadImage(File.ReadAllBytes(PhotoPath)) ? texture : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
