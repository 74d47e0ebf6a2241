namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>Puts a food on each of the three shelves every 1.5 s, for as long as the shop is open.</summary>
public sealed class FoodCreate : Behaviour
{
    private const float Every = 1.5f;

    /// <summary>Every this many foods, counted over all shelves, is the wanted one while one is wanted.</summary>
    public const int ForcedEvery = 7;

    public Node prefab = null!;
    public int foodIndex = -1;
    public int cheaker;
    public bool creationCheck = true;

    /// <summary>Where each shelf's foods come on: the top and bottom shelves run right, the middle one left.</summary>
    public Vector2[] pos = [];
    public int numberOfShelves = 3;

    protected override void OnStart() => StartRoutine(createFood());

    public IEnumerator<Wait> createFood()
    {
        while (creationCheck)
        {
            for (int i = 0; i < numberOfShelves; i++)
                Place(i);
            yield return Every;
        }
    }

    private void Place(int shelf)
    {
        if (SceneManagerMovingShelves.instance is not { } game || game.food.Count == 0)
            return;
        cheaker++;
        var item = Instantiate(prefab, new Vector3(pos[shelf], 0));
        var drag = item.Get<MovingShelvesDrag>()!;
        foodIndex =
            cheaker % ForcedEvery == 0 && game.thoughtfoodIndex >= 0
                ? game.thoughtfoodIndex
                : Rand.Range(0, game.food.Count);
        drag.spriteRenderer.sprite = game.food[foodIndex];
        drag.foodIndex = foodIndex;
        drag.moveDirection =
            shelf == 1 ? MovingShelvesDrag.MOVE_DIRECTION.Left : MovingShelvesDrag.MOVE_DIRECTION.Right;
    }
}
