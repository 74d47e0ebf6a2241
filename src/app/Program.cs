using Wobbletown.Desktop;
using Wobbletown.Games.Learning;
using Wobbletown.Shell;

return DesktopApp.Run(() =>
{
    var runtime = new Runtime();
    ShellApp.Boot(LearningGames.All);
    runtime.LoadNow(SplashScene.Name);
});
