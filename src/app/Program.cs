using Wobbletown.Desktop;
using Wobbletown.Games.Learning;
using Wobbletown.Shell;

return DesktopApp.Run(() =>
{
    var runtime = new Runtime();
    ShellSettings.Current = ShellSettings.Load(AppContext.BaseDirectory);
    ShellApp.Boot(LearningGames.All);
    runtime.LoadNow(SplashScene.Name);
});
