namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>
/// A topping sticker, made under the finger by a tap on the strip. It follows the finger while it
/// is held; let go over a cake it sticks there and stays with the cake, anywhere else it falls off.
/// Its first release is its only decision.
/// </summary>
public sealed class Toppins : Behaviour
{
    /// <summary>Raised above the cakes while it is carried.</summary>
    public const int HeldLift = 500;

    /// <summary>What a sticker's name holds, and what the part of a cake it sticks to is called.</summary>
    public const string StickerName = "Sticker",
        CakeTopName = "cakecake";

    public bool canMove = true;
    public bool isFirstTime = true;
    public bool status = true;
    public float clampWidth;
    public float clampHeight;
    public float zDistanceToCamera;
    public Vector3 offsetToMouse;
    public float yClampPos = 2f;
    public bool isDropped;
    public SpriteRenderer? spriteRenderer;

    protected override void OnStart()
    {
        spriteRenderer = Node.Get<SpriteRenderer>() ?? Node.GetInChildren<SpriteRenderer>();
        SoundManager.instance?.PlayButtonSound();
        clampWidth = Screen.width / 100 * 4;
        clampHeight = Screen.height / 100 * 8;
        if (Camera.main is not { } camera)
            return;
        zDistanceToCamera = MathF.Abs(Node.Position.Z - camera.Node.Position.Z);
        var p = Input.mousePosition;
        offsetToMouse = Node.Position - camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
    }

    protected override void OnUpdate()
    {
        if (Input.GetMouseButton(0))
        {
            if (status)
            {
                setLayer(HeldLift);
                status = false;
            }
            if (canMove && Camera.main != null)
                Node.Position = ClampToWindow();
        }
        if (Input.GetMouseButtonUp(0) && isFirstTime)
        {
            if (!status)
                setLayer(-HeldLift);
            canMove = false;
            isFirstTime = false;
            ReleaseGameObject();
        }
    }

    public void setLayer(int value)
    {
        if (spriteRenderer != null)
            spriteRenderer.sortingOrder += value;
    }

    /// <summary>Where the sticker goes for the pointer, kept clear of the screen's edges.</summary>
    public Vector3 ClampToWindow()
    {
        var p = Input.mousePosition;
        float x = Math.Clamp(p.X, clampWidth, Screen.width - clampWidth);
        float y = Math.Clamp(p.Y, clampHeight * yClampPos, Screen.height - 1.2f * clampHeight);
        var world = Camera.main!.ScreenToWorldPoint(new Vector3(x, y, zDistanceToCamera));
        return new Vector3(world.X + offsetToMouse.X, world.Y + offsetToMouse.Y, 0);
    }

    protected override void OnPointerDown() => canMove = true;

    protected override void OnPointerUpAsButton()
    {
        if (!isFirstTime)
            return;
        canMove = false;
        isFirstTime = false;
        ReleaseGameObject();
    }

    /// <summary>Sticks to the first cake top under it, at the cake's size, or falls off the screen.</summary>
    public void ReleaseGameObject()
    {
        if (SceneManagerCakeBaking.instance is { } game)
        {
            game.tickButton?.Show();
            game.HideHand(game.hand4);
        }
        var s = Node.LocalScale;
        var hits = Physics.OverlapBoxAll(Node.Position2D, new Vector2(s.X, s.Y));
        if (hits.Length > 1)
        {
            foreach (var hit in hits)
                if (hit != null && Node.Name.Contains(StickerName) && hit.Node.Name.Contains(CakeTopName))
                {
                    Stick(hit.Node);
                    return;
                }
            Log.Info("1");
            Fall();
            return;
        }
        Log.Info("2");
        SoundManager.instance?.PlayButtonSound(ButtonSound.GentleBoop);
        Fall();
    }

    private void Stick(Node top)
    {
        Log.Info("0");
        SoundManager.instance?.PlayButtonSound(ButtonSound.BrightDing);
        var cake = top.Parent!;
        Node.LocalScale = cake.LocalScale / 1.5f;
        SetCollider(false);
        Node.SetParent(top, keepWorldPose: true);
        isDropped = true;
    }

    private void Fall()
    {
        SetCollider(false);
        float y = Node.Position.Y;
        Node.MoveY(y + 1f, 0.1f)
            .OnComplete(() => Node.MoveY(y + 1f - 10f, 1.5f).OnComplete(() => Node.Destroy()));
    }

    private void SetCollider(bool on)
    {
        if (Node.Get<BoxCollider>() is { } box)
            box.enabled = on;
    }
}
