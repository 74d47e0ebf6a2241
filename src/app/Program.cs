/*
 * Passes DesktopApp.Run the start-up steps, the first scene loaded last, and returns its exit
 * code.
 */
using Wobbletown.Desktop;
using Wobbletown.Games;
using Wobbletown.Shell;

return DesktopApp.Run(() =>
{
    var runtime = new Runtime();
    ShellSettings.Current = ShellSettings.Load(AppContext.BaseDirectory);
    ShellApp.Boot(GameParts.Games);
    runtime.LoadNow(SplashScene.Name);
});
