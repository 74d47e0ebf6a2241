namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// Someone or something on the street that waits for what the car brings, its wish in a thought
/// bubble; served, it shows its joy in its own way and makes its sound.
/// </summary>
public sealed class CarlineDropObj : Behaviour
{
    public enum Type
    {
        Dusbin = 0,
        SchoolBoy = 1,
        iceCreamBoy = 2,
        Chor = 3,
        Animal = 4,
        House = 5,
    }

    /// <summary>The motions that the receivers play, by the names their animators know.</summary>
    public const string DustbinGulp = "dusbincarline",
        ThiefCrying = "theif_crying",
        AnimalHappy = "happy";

    public Node? thought_Bubble;
    public Animator? anim;
    public bool is_drop;
    public List<string> anim_name = [];
    public Type types;
    public AudioClip? objsound;
    public float sound_Delay;

    public void MatchComplete()
    {
        is_drop = true;
        thought_Bubble?.Hide();
        switch (types)
        {
            case Type.Dusbin:
                anim?.Play(DustbinGulp);
                break;
            case Type.SchoolBoy:
            case Type.iceCreamBoy:
                if (anim_name.Count > 0)
                    anim?.Play(anim_name[Rand.Range(0, anim_name.Count)]);
                break;
            case Type.Chor:
                anim?.Play(ThiefCrying);
                break;
            case Type.Animal:
                anim?.Play(AnimalHappy);
                break;
        }
        if (objsound is not null)
            SoundManager.instance?.PlaySfxSound(objsound, false, true, sound_Delay);
    }
}
