/*
 * Chooses which picture the profile shows and moves between the camera and the ready-made icons.
 * ShowPicture draws the icon from the saved id, then looks for a photo on disk; a photo that loads
 * opens the camera panel. The camera button starts the live preview there, while leaving the
 * camera or picking an icon stops it and calls ShowPicture again to redraw from what is saved.
 */
namespace Wobbletown.Shell;

/// <summary>The profile picture: a ready-made icon, or a photo from the camera, which wins over the icon.</summary>
public sealed partial class SettingsPanel
{
    public SpriteRenderer? plusimage;
    public List<Sprite> allIconImage = [];
    public Node? cameraPanel;
    public TakePhotoFromCamera? takePhotoFromCamera;

    private partial void ShowPicture()
    {
        int id = Game?.gameData.playerChosenIconId ?? 0;
        // The saved id is held to the list: with 6 icons, id 9 shows icon 5.
        if (plusimage is not null && allIconImage.Count > 0)
            plusimage.sprite = allIconImage[Math.Clamp(id, 0, allIconImage.Count - 1)];
        // A photo that does not decode counts as none.
        if (TakePhotoFromCamera.LoadPhoto() is { } photo)
        {
            takePhotoFromCamera?.Show(photo);
            cameraPanel?.Show();
        }
        else
            cameraPanel?.Hide();
    }

    public void CameraButtonClick()
    {
        if (Locked)
            return;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        bool granted = Devices.Camera is { PermissionGranted: true };
        Log.Info("check: " + granted);
        if (!granted || takePhotoFromCamera is null)
        {
            Log.Info("permission not found");
            ShowPermissionPopup();
            return;
        }
        Log.Info("permission found");
        cameraPanel?.Show();
        takePhotoFromCamera.StartRoutine(takePhotoFromCamera.AssignTexture());
    }

    public partial void ColseCamera() => takePhotoFromCamera?.StopCamera();

    /// <summary>Leaves the camera: stopped, and the picture back to the photo kept or the icon.</summary>
    public void CloseCameraView()
    {
        if (Locked)
            return;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        ColseCamera();
        ShowPicture();
    }

    public void OnImageIconButtonClick(int id)
    {
        if (Locked || id < 0 || id >= allIconImage.Count)
            return;
        ColseCamera();
        // The photo file has to go before ShowPicture runs, or it would be loaded again and win
        // over the icon just chosen.
        if (File.Exists(TakePhotoFromCamera.PhotoPath))
            File.Delete(TakePhotoFromCamera.PhotoPath);
        if (Game is { } game)
        {
            game.gameData.playerChosenIconId = id;
            game.SaveGameData();
        }
        ShowPicture();
    }
}
