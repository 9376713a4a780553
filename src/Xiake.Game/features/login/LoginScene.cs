/*
 * Builds the login scene's node tree in code and wires it to its controller. Build creates the
 * panel and status text first because the controller takes both in its constructor, then ties the
 * button's click and the scene's start to it. The login flow itself is left to those two events,
 * so calling Build only constructs.
 */
using Xiake.Game.App;
using Xiake.Game.Platform;

namespace Xiake.Game.Features.Login;

/// <summary>The login scene's elements: a title, the login panel with its button, the status line.</summary>
public static class LoginScene
{
    public const string Name = "SampleScene";

    public static Scene Build(GameApp app)
    {
        var scene = new Scene(Name);
        var root = scene.Root;
        root.Add(new Image("bg") { Width = Scene.CanvasWidth, Height = Scene.CanvasHeight, Color = Color.FromBytes(46, 30, 34) });
        root.Add(new Text("title")
        {
            Content = "侠客", FontSize = 160, Color = Color.FromBytes(240, 220, 170),
            X = 0, Y = 420, Width = Scene.CanvasWidth, Height = 240,
        });
        var panel = new Image("image_Z") { X = 190, Y = 1300, Width = 700, Height = 360, Color = Color.FromGrey(0.1f, 0.75f) };
        var button = new Button("denglu") { X = 150, Y = 120, Width = 400, Height = 140, Color = Color.FromBytes(180, 60, 50) };
        button.Add(new Text("label") { Content = "登录", FontSize = 64, Color = Color.White, Width = 400, Height = 140 });
        panel.Add(button);
        root.Add(panel);
        var status = new Text("tetx_loginff")
        {
            Content = "", FontSize = 44, Color = Color.FromGrey(0.9f),
            X = 90, Y = 1720, Width = 900, Height = 120,
        };
        root.Add(status);

        var controller = new LoginController(app, panel, status, app.Platform.CreateAudioSource("music"));
        button.Clicked += controller.OnLoginPressed;
        scene.AddComponent(controller);
        // Subscribed before the scene is returned, so the caller cannot start it with the
        // controller's Start still unattached.
        scene.Started += controller.Start;
        return scene;
    }
}
