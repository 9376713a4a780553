using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xiake.Desktop.Bench;

namespace Xiake.Desktop.Host;

public sealed partial class DesktopGame
{
    private bool _loggedInFrameSeen;
    private RenderTarget2D? _finishedPicture;
    private SpriteBatch? _blitBatch;

    // The game scene's first frame comes before the login reply is handled; the bench also
    // reports the first frame that shows the player's own data.
    private void NoteLoggedInFrame()
    {
        if (_bench == null || _loggedInFrameSeen || !_firstGameFrameSeen || _session.App?.State.username is not { Length: > 0 }) return;
        _loggedInFrameSeen = true;
        _bench.FirstLoggedInFrame(DateTime.Now - Process.GetCurrentProcess().StartTime);
    }

    // One opaque full-window quad from a picture made once, point sampled.
    private void BlitFloorFrame()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (_finishedPicture == null)
        {
            _finishedPicture = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
            GraphicsDevice.SetRenderTarget(_finishedPicture);
            GraphicsDevice.Clear(new Microsoft.Xna.Framework.Color(24, 28, 36));
            GraphicsDevice.SetRenderTarget(null);
            _blitBatch = new SpriteBatch(GraphicsDevice);
        }
        _blitBatch!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        _blitBatch.Draw(_finishedPicture, new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight), Microsoft.Xna.Framework.Color.White);
        _blitBatch.End();
    }

    private void FinishBench()
    {
        Console.Out.WriteLine(_bench!.Report(BareWindow.MeasureInChild(_options.WindowSize),
            GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight));
        Console.Out.Flush();
        Exit();
    }
}
