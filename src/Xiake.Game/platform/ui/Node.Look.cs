namespace Xiake.Game.Platform;

public partial class Node
{
    /// <summary>
    /// Records what of this element (not its children) the drawing shows, so that a frame in
    /// which none of it changed need not be drawn. A kind of element that shows more extends it.
    /// </summary>
    protected internal virtual void RecordLook(LookRecorder look)
    {
        look.Add(X);
        look.Add(Y);
        look.Add(Width);
        look.Add(Height);
        look.Add(Scale);
        look.Add(Rotation);
        look.Add(Alpha);
    }
}
