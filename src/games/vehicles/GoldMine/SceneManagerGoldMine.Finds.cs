using static Wobbletown.Shell.SceneSounds;

namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>The finds on the mine's floor, the refills of emptied spots, the rats and the lanterns' darkness.</summary>
public sealed partial class SceneManagerGoldMine
{
    /// <summary>The refills' grow and the rats' run and escape.</summary>
    public const float GrowTime = 1f,
        RatRunTime = 3f,
        RatEscapeWait = 1.5f,
        RatJump = 3f,
        RatJumpPower = 3f,
        RatJumpTime = 1f,
        RatRunAway = 20f,
        StealJumpPower = 10f,
        StealJumpTime = 2.5f,
        StolenFallY = -12f;

    public const string RatRun = "mouse run",
        RatWaits = "mouse cheese";

    public List<Node> collectableObj = [];
    public List<Node> other_collectableObj = [];
    public List<float> objSize = [];
    public List<Vector2> trans1 = [],
        trans2 = [],
        trans3 = [],
        trans4 = [];
    public List<Vector2> emptyPosRat = [];
    public List<Vector2> emptyPosObj = [];
    public Node? ratprfab;
    public Node? findsParent;
    public int other1,
        other2;

    public SpriteRenderer? dark_Overlay;
    public int latern_tap_count;
    public bool is_lantern_tap;
    public AudioClip? light_sound;

    public static bool IsRat(Node node) => node.Name.Contains("rat");

    /// <summary>Two different extra finds join the ordinary ones, and either the first chamber's spots of one list and the second's of another are filled.</summary>
    public void InstantiateCollectableobject()
    {
        other1 = Rand.Range(0, other_collectableObj.Count);
        collectableObj.Add(other_collectableObj[other1]);
        do other2 = Rand.Range(0, other_collectableObj.Count);
        while (other2 == other1);
        collectableObj.Add(other_collectableObj[other2]);

        var (first, second) = Rand.Range(0, 2) == 0 ? (trans2, trans3) : (trans1, trans4);
        foreach (var at in first.Concat(second))
            MakeFind(at, RandomSize());
    }

    private float RandomSize() => objSize[Rand.Range(0, objSize.Count)];

    private Node MakeFind(Vector2 at, float size)
    {
        var template = collectableObj[Rand.Range(0, collectableObj.Count)];
        var find = Instantiate(template, new Vector3(at, 0), findsParent);
        find.LocalScale = new(size, size, 0);
        find.Show();
        return find;
    }

    /// <summary>A new find grows in the oldest emptied spot; it can be caught once it has grown.</summary>
    public void instantiateObjRandom()
    {
        var spot = emptyPosRat[0];
        var find = MakeFind(spot, 0f);
        var collider = find.Get<Collider>()!;
        collider.enabled = false;
        float size = RandomSize();
        find.ScaleTo(new Vector3(size, size, 0), GrowTime)
            .OnComplete(() =>
            {
                collider.enabled = true;
                emptyPosRat.Remove(emptyPosRat[0]);
            });
    }

    /// <summary>A rat runs in from far beside the oldest emptied spot and waits there, catchable, with its cheese.</summary>
    public void InstantiateRat()
    {
        var spot = emptyPosRat[0];
        var template = ratprfab!;
        var s = template.LocalScale;
        bool fromRight = Rand.Range(0, 2) == 0;
        var rat = Instantiate(
            template,
            new Vector3(fromRight ? spot.X + spots.RatRunFrom : -spots.RatRunFrom - spot.X, spot.Y, 0),
            findsParent
        );
        rat.LocalScale = new(fromRight ? s.X : -s.X, s.Y, 0);
        rat.Show();
        MineLayers.RatLayeUp(rat);
        Rat_Move(rat, spot);
    }

    private void Rat_Move(Node rat, Vector2 spot)
    {
        var animator = rat.Child(0).Get<Animator>();
        var collider = rat.Get<Collider>()!;
        rat.MoveX(spot.X, RatRunTime)
            .SetEase(Ease.Linear)
            .OnStart(() =>
            {
                if (rat_appear_Sound.Count > 0)
                    Play(rat_appear_Sound[Rand.Range(0, rat_appear_Sound.Count)]);
                animator?.Play(RatRun);
                collider.enabled = false;
            })
            .OnComplete(() =>
            {
                emptyPosRat.Remove(emptyPosRat[0]);
                animator?.Play(RatWaits);
                collider.enabled = true;
            });
    }

    /// <summary>Where a rat was caught, a new find grows, catchable at once.</summary>
    public void instantiateObj()
    {
        var spot = emptyPosObj[0];
        var find = MakeFind(spot, 0f);
        float size = RandomSize();
        find.ScaleTo(new Vector3(size, size, 0), GrowTime)
            .OnComplete(() => emptyPosObj.Remove(emptyPosObj[0]));
    }

    /// <summary>A caught rat jumps out of the cart with up to two of its finds and runs off; Pachy is sad.</summary>
    public IEnumerator<Wait> RatExit(Node rat)
    {
        Play(rat_escape_sound);
        yield return Wait.Seconds(RatEscapeWait);
        main_cart_pachy?.Play(PachySad);
        Play(pachy_sad_sound);
        MineLayers.RatLayeUp(rat);
        rat.SetParent(findsParent);
        bool facingRight = rat.LocalScale.X >= 0;
        var at = rat.Position;
        float landX = facingRight ? at.X - RatJump : at.X + RatJump;
        rat.JumpTo(new Vector3(landX, at.Y - RatJump, 0), RatJumpPower, 1, RatJumpTime)
            .OnStart(() => Play(rat_ExitSound))
            .OnComplete(() => RunAway(rat, facingRight));
        Steal(landX);
    }

    private void RunAway(Node rat, bool facingRight)
    {
        rat.Child(0).Get<Animator>()?.Play(RatRun);
        float x = rat.Position.X;
        rat.MoveX(facingRight ? -RatRunAway - x : x + RatRunAway, RatRunTime)
            .SetEase(Ease.Linear)
            .OnStart(() => Play(move_Sound))
            .OnComplete(() =>
            {
                Destroy(rat);
                CheckTimeAndStarTransition();
            });
    }

    /// <summary>The oldest one or two finds of the cart fly out and are gone; their counts go down at once.</summary>
    private void Steal(float landX)
    {
        float[] offsets = [1f, -2f];
        int stolen = Math.Min(cartObj.Count, offsets.Length);
        for (int i = 0; i < stolen; i++)
        {
            var find = cartObj[0];
            cartObj.RemoveAt(0);
            MineLayers.Obj_Layer_UP(find);
            CountMinus(find);
            find.SetParent(findsParent);
            find.JumpTo(new Vector3(landX + offsets[i], StolenFallY, 0), StealJumpPower, 1, StealJumpTime)
                .OnComplete(() => Destroy(find));
        }
    }

    /// <summary>
    /// What the hook can catch, by a part of its name, tested in this order: its weight when it is
    /// reeled in; every kind but the rat has a count of its own.
    /// </summary>
    public static readonly (string Name, float Weight)[] Kinds =
    [
        ("diamond", 1f),
        ("gold", 1.5f),
        ("stone", 2f),
        ("rat", 4f),
        ("collect_bone", 1.5f),
        ("collect_horseshoe", 1.5f),
        ("collect_key", 1f),
        ("collect_mask", 2f),
        ("collect_ring", 1.5f),
    ];

    /// <summary>The first kind whose name part the node's name holds; -1 for none.</summary>
    public static int KindOf(Node node) => Array.FindIndex(Kinds, kind => node.Name.Contains(kind.Name));

    private int uncounted;

    private ref int CountOf(int kind)
    {
        switch (kind)
        {
            case 0:
                return ref diamondCount;
            case 1:
                return ref goldCount;
            case 2:
                return ref stoneCount;
            case 4:
                return ref collect_bone_Count;
            case 5:
                return ref collect_horseshoe_Count;
            case 6:
                return ref collect_key_Count;
            case 7:
                return ref collect_mask_count;
            case 8:
                return ref collect_ring_Count;
            default:
                uncounted = 0;
                return ref uncounted;
        }
    }

    /// <summary>The count that a find's name names goes down by one.</summary>
    public void CountMinus(Node find)
    {
        if (KindOf(find) is >= 0 and var kind)
            CountOf(kind)--;
    }

    /// <summary>The hook has caught a find by its name: its weight, and its count goes up; false for a name of no find.</summary>
    public bool Catch(Node caught)
    {
        int kind = KindOf(caught);
        if (kind < 0)
            return false;
        if (IsRat(caught))
            Tweens.Kill(caught);
        speed = Kinds[kind].Weight;
        CountOf(kind)++;
        return true;
    }

    /// <summary>Lanterns switched off darken the mine: none, one (half) or two (dark, the finds still dimly showing).</summary>
    public void Check_darkness()
    {
        float? alpha = latern_tap_count switch
        {
            0 => 0f,
            1 => 0.5f,
            2 => 1f,
            _ => null,
        };
        if (alpha is { } a)
            dark_Overlay?.FadeTo(a, DarkFade);
    }

    public const float DarkFade = 0.5f;

    private static void RemoveCollider(Node node)
    {
        if (node.Get<Collider>() is not { } collider)
            return;
        collider.enabled = false;
        Destroy(collider);
    }
}
