namespace Wobbletown.Kit.Sound;

/// <summary>
/// The background tunes by number, as the sound manager's music table holds them. Numbers that
/// no game plays are spare and repeat another tune, each as a clip of its own.
/// </summary>
public static class Tunes
{
    public const int MainTheme = 0;
    public const int QuietInC = 1;
    public const int SecondMenuTheme = 2;
    public const int BusyPlay = 3;
    public const int BouncyWorkshop = 4;
    public const int MagicShop = 5;
    public const int Spare6 = 6;
    public const int SillyJungle = 7;
    public const int Bath = 8;
    public const int CheerfulBuilding = 9;
    public const int CalmKitchen = 10;
    public const int LightSwaying = 11;
    public const int ToyFactory = 12;
    public const int QuickPercussive = 13;
    public const int UnderWater = 14;
    public const int Spare15 = 15;
    public const int Shop = 16;
    public const int Airy = 17;
    public const int Mealtime = 18;
    public const int Spare19 = 19;
    public const int Floating = 20;
    public const int Space = 21;
    public const int Adventure = 22;
    public const int Curious = 23;
    public const int Spare24 = 24;
    public const int Watery = 25;
    public const int SpookyTiptoe = 26;
    public const int SpookyWaltz = 27;
    public const int SpookyMarch = 28;
    public const int SpookyMoon = 29;
    public const int SpookyBones = 30;
    public const int SpookyCandles = 31;
    public const int SpookyParty = 32;
    public const int Spare33 = 33;
    public const int Spare34 = 34;
    public const int Spare35 = 35;
    public const int Spare36 = 36;
    public const int Spare37 = 37;
    public const int Spare38 = 38;
    public const int Spare39 = 39;
    public const int Lullaby = 40;
    public const int Walking = 41;
}

/// <summary>The bonus games' tunes: short and lively.</summary>
public static class BonusTunes
{
    public const int Skipping = 0;
    public const int Racing = 1;
    public const int Hopping = 2;
}
