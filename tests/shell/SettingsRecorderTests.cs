/*
 * Checks the recording of the welcome message, from the record button to the WAV file on the disk.
 * A fake microphone is fed seconds of sound while the app's own time runs separately, so the
 * length of a take and the running of its timer can be set apart. A finished take opens the
 * playback panel, where it is either saved as the greeting or closed and dropped. The last test
 * calls the WAV writer directly.
 */
using System.Buffers.Binary;

namespace Wobbletown.Shell.Tests;

public class SettingsRecorderTests
{
    /// <summary>
    /// Worked out at each use, because the data folder is known only once a run has been made.
    /// </summary>
    private static string Greeting => Path.Combine(AppFolders.Data, SoundManager.GreetingFile);

    private static SettingsRun OnProfile(bool devices = true)
    {
        var run = new SettingsRun(devices: devices);
        run.OpenSettings();
        run.Tap("tab1");
        return run;
    }

    /// <summary>Records for some seconds of sound, then stops with the button.</summary>
    private static void Record(SettingsRun run, float seconds)
    {
        run.Tap("RecordButton");
        // The take's length comes from the sound fed in here, not from the app's time: a 1.5
        // second take needs only a tenth of a second to run.
        run.Microphone.HearSeconds(seconds);
        run.App.Seconds(0.1f);
        run.Tap("RecordButton");
    }

    [Fact]
    public void A_take_plays_back_and_saves_as_a_16_bit_mono_wav_whose_lengths_match_its_data()
    {
        using var run = OnProfile();
        Record(run, 1.5f);
        Assert.True(run.Settings.audioPanel!.ActiveInHierarchy);
        Assert.Equal("RECORD A WELCOME MESSAGE", run.Settings.recordingText!.text!.text);
        run.Tap("SaveRecording");
        Assert.False(run.Settings.audioPanel.ActiveInHierarchy);
        var file = File.ReadAllBytes(Greeting);
        // At 44100 samples a second, 1.5 seconds are 66150 samples, and at two bytes each 132300
        // bytes after the header.
        int samples = (int)(1.5f * AudioRecoder.Frequency);
        Assert.Equal(SavWav.HEADER_SIZE + samples * 2, file.Length);
        // The WAV header states lengths twice: at byte 4 the file without its first 8 bytes, at
        // byte 40 the sound data alone. Bytes 22 and 24 hold the channels and the sample rate.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal(samples * 2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        // The first sample follows the header: 0.5 times 32767 is 16383.5, cut to 16383.
        Assert.Equal((short)(0.5f * 32767), BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44)));
        var clip = GreetingClip.Load(Greeting);
        Assert.NotNull(clip);
        Assert.Equal(1.5f, clip.length, 2);
    }

    [Fact]
    public void One_pop_up_at_a_time_a_takes_playback_opens_in_the_place_of_a_permission_request()
    {
        using var run = OnProfile();
        // Refusing the camera makes its button open the permission request while the microphone is
        // still recording.
        run.Camera.PermissionGranted = false;
        run.Tap("RecordButton");
        run.Microphone.HearSeconds(1f);
        run.Tap("CameraButton");
        var request = run.Settings.popup!;
        var playback = run.Settings.audioPanel!;
        Assert.True(request.ActiveInHierarchy);
        // The take runs out under the request.
        run.App.Seconds(SettingsPanel.MaxTake);
        Assert.True(playback.ActiveInHierarchy);
        Assert.False(request.ActiveInHierarchy);
        run.Tap("CloseRecording");
        Assert.False(playback.ActiveInHierarchy);
        // Closing the playback must not bring back the request that it replaced.
        Assert.False(request.ActiveInHierarchy);
    }

    [Fact]
    public void Closing_the_playback_keeps_the_last_greeting_and_saving_needs_no_sound()
    {
        using var run = OnProfile();
        // With sound off the take cannot be heard, but it must still be recorded and saved.
        run.Game.gameData.isSoundOn = false;
        Record(run, 1f);
        run.Tap("SaveRecording");
        var first = File.ReadAllBytes(Greeting);
        // Of another length than the first, so if it were written the files would differ.
        Record(run, 2f);
        run.Tap("CloseRecording");
        Assert.Equal(first, File.ReadAllBytes(Greeting));
        Assert.False(run.Settings.audioPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void An_old_take_s_timer_does_not_cut_a_later_take_and_a_full_take_is_kept_whole()
    {
        using var run = OnProfile();
        Record(run, 1f);
        run.Tap("CloseRecording");
        // Puts ten seconds between the takes, so that the first one's time limit would fall in the
        // middle of the second.
        run.App.Seconds(10f);
        run.Tap("RecordButton");
        // Past the first take's 20 seconds, the second still runs.
        for (int i = 0; i < 12; i++)
        {
            run.Microphone.HearSeconds(1f);
            run.App.Seconds(1f);
        }
        Assert.True(run.Settings.isRecording);
        // Ten more seconds bring the second take to 22, past its own limit, so it must have
        // stopped by itself.
        for (int i = 0; i < 10; i++)
        {
            run.Microphone.HearSeconds(1f);
            run.App.Seconds(1f);
        }
        Assert.False(run.Settings.isRecording);
        Assert.True(run.Settings.audioPanel!.ActiveInHierarchy);
        run.Tap("SaveRecording");
        // More sound was fed in than a take can hold; the file has to contain exactly the longest
        // take, neither cut short nor overrun.
        Assert.Equal(
            SavWav.HEADER_SIZE + AudioRecoder.MaxSeconds * AudioRecoder.Frequency * 2,
            new FileInfo(Greeting).Length
        );
    }

    [Fact]
    public void Leaving_the_profile_tab_while_recording_stops_and_opens_the_playback()
    {
        using var run = OnProfile();
        run.Tap("RecordButton");
        Assert.Equal("STOP RECORDING", run.Settings.recordingText!.text!.text);
        run.Microphone.HearSeconds(1f);
        // Changing the tab ends the take just as the button would, so the sound recorded so far
        // can still be saved.
        run.Tap("tab0");
        Assert.False(run.Settings.isRecording);
        Assert.False(run.Microphone.Listening);
        Assert.True(run.Settings.audioPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void Without_a_microphone_or_its_permission_the_pop_up_shows_and_nothing_records()
    {
        using var run = OnProfile(devices: false);
        run.Tap("RecordButton");
        Assert.True(run.Settings.popup!.ActiveInHierarchy);
        Assert.False(run.Settings.isRecording);
        run.Tap("No");
        Assert.False(run.Settings.popup.ActiveInHierarchy);
        // The second case in the same run: the microphone is there now, but its use is refused.
        // The count of starts shows that it was never opened.
        Devices.Microphone = run.Microphone;
        run.Microphone.PermissionGranted = false;
        run.Tap("RecordButton");
        Assert.True(run.Settings.popup.ActiveInHierarchy);
        Assert.Equal(0, run.Microphone.Starts);
        Assert.False(File.Exists(Greeting));
    }

    /// <summary>
    /// The extension is compared without regard to case, so Greeting.WAV does not become
    /// Greeting.WAV.wav.
    /// </summary>
    [Theory]
    [InlineData("MotherNote", "MotherNote.wav")]
    [InlineData("Greeting.WAV", "Greeting.WAV")]
    public void The_writer_adds_the_extension_only_when_it_is_missing(string name, string file)
    {
        using var run = new SettingsRun();
        Assert.True(SavWav.Save(name, [0.25f, -1f, 1f], 44100, 1));
        var bytes = File.ReadAllBytes(Path.Combine(AppFolders.Data, file));
        // Samples are multiplied by 32767 and cut towards zero: 0.25 gives 8191.75 and so 8191,
        // and -1 gives -32767, not -32768.
        Assert.Equal(
            [8191, -32767, 32767],
            Enumerable
                .Range(0, 3)
                .Select(i => (int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)))
        );
    }
}
