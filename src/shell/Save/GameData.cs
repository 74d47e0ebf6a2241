namespace Wobbletown.Shell;

/// <summary>The values of <see cref="GameData.language"/>.</summary>
public enum LanguageFiles
{
    english = 0,
    spanish = 1,
    deutsch = 2,
    itilian = 3,
    french = 4,
    portuguese = 5,
    japanese = 6,
}

/// <summary>
/// The one saved record: settings, the parent profile, progress and reward counters, and the
/// pet-care state. Saved and read whole; its fields in declaration order are the members of
/// the save file, so none is removed or reordered, even those nothing reads.
/// </summary>
public sealed class GameData
{
    public int timesPlayed;
    public bool isRateUs;
    public int language;
    public int balloonSize;
    public bool isPressHoldOff;
    public bool isMusicOn;
    public bool isSoundOn;
    public bool isMute;
    public bool isRateUsNever;
    public string? playerName;
    public string? playerNameDateOfBirth;
    public int playerChosenIconId;
    public bool loadingMainmenuNotForVeryFirstTime;
    public bool isSceneDownloadComplete;
    public bool dontDownloadScene;
    public int phaseDownloadCount;
    public int inHouseAdNumber;
    public string? inHouseFileId;
    public string? inHouseAdURL;
    public bool isInHouseAdClicked;
    public int coloringPageNumber;
    public int currentImageIndex;
    public int currentLevelIndex;
    public int currentLevelId;
    public bool dataIsSavedForPhase4;
    public int[]? numberOfStickerToShow;
    public int avalableToppinsCount;
    public int avalableTicketCount;
    public int totalNumberOfActiveToy;
    public int totalNumberOfActiveToyInitial;
    public bool[]? isPresentInScene;
    public int[]? selectedItemNo;
    public int[]? avalableDressCount;
    public int avalableObjectsCount;
    public bool isRewardAssetsDownloaded;
    public uint tmpAssetsVersion;
    public bool[]? showRewardNotification;
    public int rewardCollectCount;
    public int bathroomProgress;
    public int cupcakeroomProgress;
    public int bedroomProgress;
    public int dressroomProgress;
    public int toyroomProgress;
    public int kitchenroomProgress;
    public int henSize;
    public int TotalSmiley;
    public DateTime installDateTime;
    public bool isCoinFirstTime;
    public bool isDataUpdatedForPhase2;
    public List<bool>? tShirtIsLocked;
    public List<bool>? hatIsLocked;
    public List<bool>? shoeIsLocked;
    public string? shopData;
    public int levelNumberDressMatchingForBoy;
    public int levelNumberDressMatchingForGirl;
}
