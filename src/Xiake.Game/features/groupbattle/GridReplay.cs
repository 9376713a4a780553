using Xiake.Game.Platform;
using Xiake.Game.State;

namespace Xiake.Game.Features.GroupBattle;

/// <summary>
/// The grid view's animation on the fixed tick: (re)build the figures when asked, follow moves,
/// take one action a tick while the panel is shown, and run each action: a wind-up away from
/// the target, an approach until in reach, then the hit shows on both and the actor goes home.
/// </summary>
public sealed partial class GridReplay : IFixedTick
{
    public const string Start = "start", Approach = "q_yidong", Click = "click", End = "end";
    public const int WindUpTicks = 10;
    public const float WindUpStep = 2, ApproachStep = 10, LineReach = 150, DiagonalReach = 100;
    public static readonly Color BarGreen = new(71 / 255f, 1f, 0f);

    private readonly gloab _gloab;
    private readonly GridPanel _grid;
    private readonly SpriteRegistry _sprites;
    private int _built;

    /// <summary>Makes the 25 figures, as the component's start does: copies of the template under the figures' parent.</summary>
    public GridReplay(gloab gloab, GridPanel grid, SpriteRegistry sprites)
    {
        _gloab = gloab;
        _grid = grid;
        _sprites = sprites;
        var (x, y) = GridPanel.CellPosition(0);
        for (int i = 0; i < GridPanel.FigureCount; i++)
        {
            var figure = Node.Instantiate(grid.Template, grid.Figures);
            figure.SetPosition(x + 6, y + 6);
            figure.SetShown(false);
            FigureImages.Add(figure);
            Figures.Add(new GridFigure(figure));
        }
    }


    /// <summary>The cell each figure was last drawn on, by fighter index.</summary>
    public int[] Cells { get; } = new int[33];

    public List<Image> FigureImages { get; } = [];
    public List<GridFigure> Figures { get; } = [];

    // One per view, not static: several clients run in one test process.
    public List<RunningAction> Actions { get; } = [];

    public void FixedTick()
    {
        if (_gloab.ss_bat_star == 1) Build();
        FollowMoves();
        if (_grid.Panel.IsShown) TakeNext();
        foreach (var act in Actions)
        {
            if (act.Phase == Start) WindUp(act);
            if (act.Phase == Approach) Close(act);
        }
    }

    private void Build()
    {
        _gloab.ss_bat_star = 0;
        var fighters = _gloab.ss_bat_juese;
        _built = Math.Min(fighters.Count, GridPanel.FigureCount);
        for (int i = 0; i < GridPanel.FigureCount; i++)
        {
            var f = Figures[i];
            f.Figure.SetShown(i < _built);
            if (i >= _built) continue;
            f.Bar.Color = BarGreen;
            f.Bar.FillAmount = 1f;
            Cells[i] = fighters[i].weizhi;
            PutHome(i);
            f.Name.Content = fighters[i].name;
            // A class without a picture shows none rather than failing the build.
            f.ClassPicture.Sprite = ClassPicture(fighters[i].zhiye) is { } picture ? _sprites.Load(picture) : null;
        }
    }

    public static string? ClassPicture(int zhiye) => zhiye switch { -1 => "gw_b", 0 => "zs_b", 1 => "fa_b", _ => null };

    // Bounded by the figures: a set-up may list more fighters than there are figures.
    private void FollowMoves()
    {
        int count = Math.Min(_gloab.ss_bat_juese.Count, _built);
        for (int i = 0; i < count; i++)
        {
            int cell = _gloab.ss_bat_juese[i].weizhi;
            if (cell == Cells[i]) continue;
            Cells[i] = cell;
            PutHome(i);
        }
    }

    private void TakeNext()
    {
        if (_gloab.battle_ss_log.Count == 0) return;
        var log = _gloab.battle_ss_log[0];
        _gloab.battle_ss_log.RemoveAt(0);
        if (!Drawn(log.subject) || !Drawn(log.targer)) return;
        var act = Actions.FirstOrDefault(a => a.Phase == End);
        if (act is null) Actions.Add(act = new RunningAction());
        act.TakeFrom(log);
    }

    private bool Drawn(int index) => index >= 0 && index < _built;

    private void PutHome(int i)
    {
        var (x, y) = GridPanel.CellPosition(Cells[i]);
        FigureImages[i].SetPosition(x, y);
    }
}
