/*
 * Gives game code fixed numbers for the effects and the tap, hit and miss sounds, which
 * `SoundBank` turns into clips. `SoundTable` reads the constants of each class by reflection,
 * counts them and looks up every number from 0 to the count less one, first among the constants
 * and then among the recipes. The numbers must therefore be unique and run without a gap, each
 * with a recipe under the same number. A duplicate, a gap or a missing recipe throws while
 * `SoundBank` sets up its static tables, so the first sound asked for fails, not just the wrong
 * one.
 */
namespace Wobbletown.Kit.Sound;

/// <summary>
/// The effects by number, as the sound manager's effect table holds them. Numbers that no game
/// plays are spare and repeat another sound, each as a clip of its own.
/// </summary>
public static class Sfx
{
    /// <summary>
    /// The constant's name goes into the clip's name, here "sfx 0 Pop", so renaming one renames its
    /// clip too.
    /// </summary>
    public const int Pop = 0;
    public const int ConveyorBelt = 1;
    public const int SparkleFanfare = 2;
    public const int SlideSwish = 3;
    public const int Scissors = 4;
    public const int SteamHiss = 5;
    public const int Munching = 6;
    public const int SoftWhoosh = 7;
    public const int TwoSleepersSnoring = 8;
    public const int LampSwitch = 9;
    public const int Yay = 10;
    public const int QuickSwoosh = 11;
    public const int Slurp = 12;
    public const int CoinLands = 13;
    public const int CoinPickedUp = 14;
    public const int Rubbing = 15;
    public const int ByeBye = 16;
    public const int Hi = 17;
    public const int ToyTrain = 18;
    public const int Fan = 19;
    public const int TickledGiggle = 20;
    public const int Squirt = 21;
    public const int Scrubbing = 22;
    public const int RunningWater = 23;
    /// <summary>
    /// A spare holds its place in the run: without 24 there would be 97 constants, and the lookup
    /// of number 24 would throw. `WarmUp` does not skip spares, so a short one is rendered at the
    /// start like its neighbours.
    /// </summary>
    public const int Spare24 = 24;
    public const int UhUh = 25;
    public const int WinJingle = 26;
    public const int RobotArm = 27;
    public const int RocketLiftsOff = 28;
    public const int ThroughWater = 29;
    public const int Toot = 30;
    public const int Chime = 31;
    public const int CleanSparkle = 32;
    public const int SqueakyBoing = 33;
    /// <summary>
    /// Longer than `SceneEffectSeconds`, so a scene that plays it names it through `ForScene` or
    /// `SceneEffect` while it is being built; otherwise `Playing` returns false the first time and
    /// the organ may sound late.
    /// </summary>
    public const int CarouselOrgan = 34;
    public const int Spare35 = 35;
    public const int Spare36 = 36;
    public const int WakesUpHappily = 37;
    public const int Spare38 = 38;
    public const int RisingBloop = 39;
    public const int Spare40 = 40;
    public const int DusterSwish = 41;
    public const int Spare42 = 42;
    public const int Spare43 = 43;
    public const int Spare44 = 44;
    public const int ContentedGiggle = 45;
    public const int ShutterClack = 46;
    public const int BalloonPop = 47;
    public const int HammerStrike = 48;
    public const int ShipZips = 49;
    public const int CameraShutter = 50;
    public const int OneSnore = 51;
    public const int AlarmRing = 52;
    public const int BandDrums = 53;
    public const int BandPipeFlute = 54;
    public const int BandBottles = 55;
    public const int PowderPouring = 56;
    public const int Whisk = 57;
    public const int ButterPlop = 58;
    public const int OvenHumAndTimer = 59;
    public const int EggCrack = 60;
    public const int MilkPouring = 61;
    public const int FliesOff = 62;
    public const int BoatHorn = 63;
    public const int Shimmer = 64;
    public const int Spare65 = 65;
    public const int JetPack = 66;
    public const int Spare67 = 67;
    public const int Spare68 = 68;
    public const int Spare69 = 69;
    public const int PaintStroke = 70;
    public const int Ding = 71;
    public const int CheerHooray = 72;
    public const int CheerClapping = 73;
    public const int CheerWhistles = 74;
    public const int CheerTrumpets = 75;
    public const int SubmarineMotor = 76;
    public const int TruckEngine = 77;
    public const int LiftOff = 78;
    public const int Rattle = 79;
    public const int FallsApart = 80;
    public const int Spare81 = 81;
    public const int Spare82 = 82;
    public const int OvenDoor = 83;
    public const int EngineRev = 84;
    public const int DartsAway = 85;
    public const int UpwardSwish = 86;
    public const int Digging = 87;
    public const int CarEngine = 88;
    public const int CartoonBoing = 89;
    public const int Hop = 90;
    public const int Spare91 = 91;
    public const int Thump = 92;
    public const int RocketIdling = 93;
    public const int Spare94 = 94;
    public const int FriendlyRoar = 95;
    public const int Bee = 96;
    /// <summary>
    /// The highest number, 97, makes the table's count 98. A further effect takes 98, together with
    /// a recipe under that key.
    /// </summary>
    public const int TubeDescends = 97;
}

/// <summary>The sound manager's three button sounds.</summary>
public static class ButtonSound
{
    /// <summary>The tap of buttons and tiles, and the default.</summary>
    public const int SoftClick = 0;

    /// <summary>A right drop or tap.</summary>
    public const int BrightDing = 1;

    /// <summary>A miss: soft and low, never a buzzer.</summary>
    public const int GentleBoop = 2;
}
