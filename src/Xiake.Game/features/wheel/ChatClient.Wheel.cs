using Xiake.Content;
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.Wheel;
using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The lottery wheel: eighteen prize cells around its page; opening the page asks for the pool;
// a draw's reply runs the highlight to the cell the server chose.
public sealed partial class ChatClient
{
    /// <summary>A wheel cell was tapped: its index.</summary>
    public event Action<int>? WheelCellTapped;

    public WheelHighlightRun WheelHighlight { get; private set; } = null!;

    internal void RegisterWheel()
    {
        On(DrawResult.Key, DrawResult.Parse, OnDrawResult);
        On(PrizePool.Key, PrizePool.Parse, m => view.Wheel.Jackpot.Content = m.Jackpot);
    }

    internal void BindWheel()
    {
        OnSystemPage(SystemMenu.Wheel, () =>
        {
            view.Wheel.Highlight.SetShown(false);
            Send(PrizePoolRequest.Key, PrizePoolRequest.Args());
        });
        Bind(view.Wheel.DrawButton, choujiang);
    }

    public void choujiang() => Send(Draw.Key, Draw.Args());

    internal void AddWheelComponents()
    {
        WheelHighlight = _scene.AddComponent(new WheelHighlightRun(gloab, view.Wheel.Highlight, view.Wheel.Cells));
        _scene.AddComponent(new Spinner(view.Wheel.Spinner));
    }

    private void OnDrawResult(DrawResult.Message draw)
    {
        int cell = draw.Cell;
        // A cell off the wheel would never be reached and the highlight would lap for ever.
        if (cell is >= 0 and < DrawResult.CellCount)
        {
            gloab.zhuanpan_int = cell;
            view.Wheel.Highlight.SetShown(true);
            gloab.zhuanpanSz = 0;
        }
        view.Wheel.Jackpot.Content = draw.Jackpot;
    }

    // The first cell stays at the top-left corner; each copy steps 200 units from the one
    // before it: right 4 times, down 5, left 4, up 4, so the 18 cells ring a 5 x 6 rectangle.
    internal void BuildWheelCells()
    {
        var wheel = view.Wheel;
        wheel.Cells.Clear();
        wheel.Cells.Add(wheel.FirstCell);
        Node previous = wheel.FirstCell;
        for (int n = 0; n < 17; n++)
        {
            var cell = Node.Instantiate(wheel.FirstCell, wheel.Container);
            cell.Name = "cell" + (n + 1);
            (float dx, float dy) = n switch
            {
                <= 3 => (PrizeWheel.Step, 0f),
                <= 8 => (0f, PrizeWheel.Step),
                <= 12 => (-PrizeWheel.Step, 0f),
                _ => (0f, -PrizeWheel.Step),
            };
            cell.X = previous.X + dx;
            cell.Y = previous.Y + dy;
            wheel.Cells.Add(cell);
            previous = cell;
        }
        // The highlight draws over every cell.
        wheel.Highlight.BringToFront();
        for (int i = 0; i < wheel.Cells.Count; i++)
        {
            var cell = wheel.Cells[i];
            int index = i;
            Bind(cell, () => WheelCellTapped?.Invoke(index));
            cell.NthImage(2)!.Sprite = Catalogs.WheelPrizes[i].pic;
            cell.NthText(0)!.Content = Catalogs.WheelPrizes[i].name;
        }
    }
}
