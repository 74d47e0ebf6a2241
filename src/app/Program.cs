using Wobbletown.App;
using Wobbletown.Desktop;

return DesktopApp.Run(() =>
{
    var runtime = new Runtime();
    Scenes.Register(DemoScene.Name, DemoScene.Build);
    runtime.LoadNow(DemoScene.Name);
});
