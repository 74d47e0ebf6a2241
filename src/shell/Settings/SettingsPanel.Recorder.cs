namespace Wobbletown.Shell;

/// <summary>The greeting recorder of the profile tab: record, stop, then play back, save, record again or close.</summary>
public sealed partial class SettingsPanel
{
    public const float MaxTake = AudioRecoder.MaxSeconds;

    public bool isRecording;
    public Node? recordingImage;
    public SettingsLabel? recordingText;
    public Node? audioPanel;
    public ProgressBar? audioSlider;
    public AudioSource? audioSource;
    public AudioRecoder? recorder;

    /// <summary>The playback slider's value and end, in seconds.</summary>
    public float sliderValue,
        sliderMax;

    private Routine? playing;

    public void OnRecordButtonClick()
    {
        if (Locked)
            return;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        if (Devices.Microphone is { PermissionGranted: true })
        {
            Log.Info("permission found");
            RecordOnOff();
        }
        else
        {
            Log.Info("permission not found");
            ShowPermissionPopup();
        }
    }

    private void RecordOnOff()
    {
        // A stop still pending from an earlier take must not cut this one.
        CancelInvoke(StopRecording);
        if (recorder is null)
            return;
        bool wasRecording = isRecording;
        if (!recorder.ToggleRecording())
        {
            ShowPermissionPopup();
            return;
        }
        isRecording = !wasRecording;
        if (isRecording)
        {
            ShowRecordButton(true);
            Confirm("Recording started");
            Invoke(StopRecording, MaxTake);
        }
        else
        {
            ShowRecordButton(false);
            Confirm("Recording stopped");
            OpenRecordingPlayPopup();
        }
    }

    /// <summary>Ends a running take and opens its playback; nothing happens while none runs.</summary>
    public void StopRecording()
    {
        if (!isRecording)
            return;
        CancelInvoke(StopRecording);
        isRecording = false;
        recorder?.ToggleRecording();
        ShowRecordButton(false);
        Confirm("Recording stopped");
        OpenRecordingPlayPopup();
    }

    private void ShowRecordButton(bool recording)
    {
        if (recordingImage is not null)
            SetPicture(recordingImage, recording ? Pictogram.Stop : Pictogram.Record);
        recordingText?.Show(recording ? "STOP RECORDING" : "RECORD A WELCOME MESSAGE");
    }

    public void OpenRecordingPlayPopup()
    {
        // One pop-up at a time: the take's playback takes the place of a permission request.
        popup?.Hide();
        audioPanel?.Show();
        sliderMax = audioSource?.clip?.length ?? 0;
        if (audioSource is not null)
            SoundManager.instance?.PlaySFX(audioSource);
        StopRoutine(playing);
        playing = StartRoutine(PlayRecording());
    }

    private IEnumerator<Wait> PlayRecording()
    {
        ShowSlider();
        while (sliderValue < sliderMax)
        {
            yield return 1f;
            sliderValue++;
            ShowSlider();
        }
    }

    private void ShowSlider() =>
        audioSlider?.SetValue(sliderMax > 0 ? Math.Clamp(sliderValue / sliderMax, 0, 1) : 0, 0.9f);

    public void RecordingSaveButtonClick()
    {
        if (!ClosePlayback())
            return;
        recorder?.SaveRecording();
    }

    public void CancelAndRecordAgainButton()
    {
        if (!ClosePlayback())
            return;
        RecordOnOff();
        sliderValue = 0;
        ShowSlider();
    }

    public void CloseRecordingPopup() => ClosePlayback();

    private bool ClosePlayback()
    {
        if (Locked)
            return false;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        HidePlayback();
        return true;
    }

    private void HidePlayback()
    {
        audioSource?.Stop();
        StopRoutine(playing);
        audioPanel?.Hide();
    }

    /// <summary>The missing-permission pop-up, in the place of the playback if that was open: one pop-up at a time.</summary>
    internal void ShowPermissionPopup()
    {
        if (audioPanel is { ActiveSelf: true })
            HidePlayback();
        popup?.Show();
    }
}
