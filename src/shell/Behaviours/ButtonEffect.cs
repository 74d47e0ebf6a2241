namespace Wobbletown.Shell;

/// <summary>Gives every button under it, hidden ones too, a little squash when it is clicked.</summary>
public sealed class ButtonEffect : Behaviour
{
    private List<Button> buttons = [];

    protected override void OnStart()
    {
        buttons = Node.GetAllInChildren<Button>(includeInactive: true);
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            int index = i;
            button.onClick += () =>
            {
                button.Node.PunchScale(new Vector3(-0.2f, -0.2f, 1f), 0.1f, 0, 0.3f);
                Log.Info($"button {index} pressed");
            };
        }
    }
}
