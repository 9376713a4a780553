using Xiake.Game.Platform;

namespace Xiake.Game.App;

/// <summary>A bare game scene: one text, so that the login-to-game step can be seen and tested.</summary>
public static class ChatPlaceholder
{
    public static Scene Build(GameApp app)
    {
        var scene = new Scene(GameApp.ChatSceneName);
        scene.Root.Add(new Image("bg") { Width = Scene.CanvasWidth, Height = Scene.CanvasHeight, Color = Color.FromBytes(34, 40, 52) });
        scene.Root.Add(new Text("title")
        {
            Content = "chat", Color = Color.White, FontSize = 96,
            X = 0, Y = 900, Width = Scene.CanvasWidth, Height = 160,
        });
        scene.Root.Add(new Text("player")
        {
            Content = app.State.tapid, Color = Color.FromGrey(0.8f), FontSize = 48,
            X = 0, Y = 1080, Width = Scene.CanvasWidth, Height = 80,
        });
        return scene;
    }
}
