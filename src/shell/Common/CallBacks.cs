namespace Wobbletown.Shell;

/// <summary>Callback types without arguments, handed to level loaders and the like.</summary>
public static class CallBacks
{
    public delegate void callBack();

    public delegate void onComplete();
}
