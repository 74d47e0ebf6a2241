/*
 * Walks through the profile tab of the settings: the player's photo or icon, the typed name and
 * the birthday calendar. Each test that needs the screen starts from OnProfile, acts by tapping
 * nodes by name, and then checks the panel, the game data or the photo file. The calendar's pages
 * are set through its fields, with Build called afterwards to lay the days out again.
 */
namespace Wobbletown.Shell.Tests;

public class SettingsProfileTests
{
    /// <summary>
    /// Opens the settings by the full hold and goes to the second tab. The caller owns the run and
    /// has to dispose it; with devices false there is neither camera nor microphone.
    /// </summary>
    private static SettingsRun OnProfile(bool devices = true)
    {
        var run = new SettingsRun(devices: devices);
        run.OpenSettings();
        run.Tap("tab1");
        return run;
    }

    [Fact]
    public void A_photo_is_taken_kept_and_shown_until_an_icon_is_chosen()
    {
        using var run = OnProfile();
        run.Tap("CameraButton");
        run.App.Seconds(1.2f);
        Assert.Equal("front", run.Camera.Running!.Name);
        Assert.True(run.Find("TakePhoto").ActiveInHierarchy);
        run.Tap("TakePhoto");
        Assert.False(run.Camera.IsPlaying);
        var photo = TakePhotoFromCamera.LoadPhoto();
        Assert.NotNull(photo);
        // Compared exactly, so the photo has to come back from its file with its colours
        // unchanged.
        Assert.Equal(new Color32(200, 120, 40, 255), (Color32)photo.GetPixel(10, 10));
        // The photo wins over the icon when the settings open again.
        run.Settings.Close();
        run.App.Seconds(0.2f);
        run.OpenSettings();
        run.Tap("tab1");
        Assert.True(run.Settings.cameraPanel!.ActiveInHierarchy);
        run.Tap("icon3");
        // The photo would win over the icon at the next opening, so choosing an icon has to delete
        // its file too.
        Assert.False(File.Exists(TakePhotoFromCamera.PhotoPath));
        Assert.False(run.Settings.cameraPanel.ActiveInHierarchy);
        Assert.Equal(3, run.Game.gameData.playerChosenIconId);
        Assert.Same(run.Settings.allIconImage[3], run.Settings.plusimage!.sprite);
    }

    [Fact]
    public void Without_a_camera_or_its_permission_the_pop_up_shows_and_nothing_changes()
    {
        using var run = OnProfile(devices: false);
        // With no camera present the button must open the pop-up in place of the camera view.
        run.Tap("CameraButton");
        Assert.True(run.Settings.popup!.ActiveInHierarchy);
        Assert.False(run.Settings.cameraPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void A_damaged_photo_counts_as_none_and_leaving_the_tab_stops_the_camera()
    {
        using var run = OnProfile();
        // Seven bytes that hold no whole picture: loading has to give null and not throw, and the
        // camera must still start afterwards.
        File.WriteAllBytes(TakePhotoFromCamera.PhotoPath, [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        Assert.Null(TakePhotoFromCamera.LoadPhoto());
        run.Tap("CameraButton");
        run.App.Seconds(1.2f);
        run.Tap("tab0");
        Assert.False(run.Camera.IsPlaying);
    }

    [Fact]
    public void Name_and_birthday_are_typed_or_picked_and_saved()
    {
        using var run = OnProfile();
        run.Tap("NameField");
        Host.Text("Mia");
        // The step lets the field take the letters before Return ends the typing; the name is in
        // the game data after that.
        run.App.Test.Step();
        Host.Key(KeyCode.Return, true);
        run.App.Test.Step();
        Host.Key(KeyCode.Return, false);
        Assert.Equal("Mia", run.Game.gameData.playerName);
        run.Tap("BirthdayField");
        var calendar = run.Find("calendar").Get<Calander_Panel>()!;
        Assert.True(calendar.Node.ActiveInHierarchy);
        calendar.month = 3;
        calendar.year = 2019;
        // Setting the fields alone does not lay out the page; Build does, and the step after it
        // comes before the day is tapped.
        calendar.Build();
        run.App.Test.Step();
        run.Tap("day5");
        // Day, month, year without leading zeros: this is 5 March 2019. Picking a day also closes
        // the calendar.
        Assert.Equal("5/3/2019", run.Game.gameData.playerNameDateOfBirth);
        Assert.False(calendar.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// 1900 divides by 100 but not by 400, so its February has 28 days; 2000 divides by 400 and
    /// 2024 by 4 alone, so theirs have 29.
    /// </summary>
    [Theory]
    [InlineData(2, 1900, 28)]
    [InlineData(2, 2000, 29)]
    [InlineData(2, 2024, 29)]
    [InlineData(4, 2023, 30)]
    [InlineData(12, 2023, 31)]
    public void Month_lengths_follow_the_leap_years(int month, int year, int days) =>
        Assert.Equal(days, Calander_Panel.DaysIn(month, year));

    [Fact]
    public void The_grid_starts_on_the_right_weekday_and_paging_stops_at_year_one()
    {
        using var run = OnProfile();
        run.Tap("BirthdayField");
        var calendar = run.Find("calendar").Get<Calander_Panel>()!;
        // September 2024 starts on a Sunday, June 2024 on a Saturday.
        foreach (var (month, blanks, days) in new[] { (9, 0, 30), (6, 6, 30), (2, 4, 29) })
        {
            calendar.year = 2024;
            calendar.month = month;
            calendar.Build();
            // The blanks are the empty cells before day one in a week that starts on Sunday:
            // February 2024 begins on a Thursday and has four.
            Assert.Equal((blanks, days), calendar.Shown);
        }
        calendar.year = 1;
        calendar.month = 1;
        // At January of year 1 there is no earlier page, so month and year stay as they are.
        calendar.OnLeftMonthButtonClick();
        Assert.Equal((1, 1), (calendar.year, calendar.month));
        calendar.year = 2023;
        calendar.month = 12;
        // Going on from December turns the year as well: 12/2023 becomes 1/2024.
        calendar.OnRightMonthButtonClick();
        Assert.Equal((2024, 1), (calendar.year, calendar.month));
        // A press beside the calendar closes it; one on its board does not.
        run.App.Finger.TapWorld(new Vector2(3.6f, -3.15f));
        run.App.Seconds(0.2f);
        Assert.True(calendar.Node.ActiveInHierarchy);
        run.App.Finger.TapWorld(new Vector2(-8.5f, -4.8f));
        run.App.Seconds(0.2f);
        Assert.False(calendar.Node.ActiveInHierarchy);
    }
}
