using Xiake.Game.Features.Combat;
using Xiake.Game.Features.GroupBattle;
using Xiake.Game.Widgets;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The real-time group battle: the line-up view and the grid view, both fed by one action queue.
public sealed partial class ChatClient
{
    public LineUpReplay? LineUpAnimation { get; private set; }
    public GridReplay? GridAnimation { get; private set; }

    internal void BindGroupBattle()
    {
        Bind(view.FightButton, shishi_bat_send);
        Bind(view.GridButton, () =>
        {
            view.Teams.Panel.SetShown(false);
            view.BattleGrid.Panel.SetShown(true);
        });
        for (int n = 0; n < view.BattleGrid.Cells.Count; n++)
        {
            int cell = n;
            Bind(view.BattleGrid.Cells[n], () => ss_bat_yidong(cell));
        }
        Bind(view.LineUpClose, () => view.LineUp.Panel.SetShown(false));
        Bind(view.GridClose, () => view.BattleGrid.Panel.SetShown(false));
        Action closeLineUp = () =>
        {
            view.LineUpResult.Panel.SetShown(false);
            view.LineUp.Panel.SetShown(false);
        };
        Bind(view.LineUpResult.Panel, closeLineUp);
        Bind(view.LineUpResult.Button, closeLineUp);
        OnClose(view.LineUpResult.Panel, closeLineUp);
        Action closeGrid = () =>
        {
            view.GridResult.Panel.SetShown(false);
            view.BattleGrid.Panel.SetShown(false);
        };
        Bind(view.GridResult.Panel, closeGrid);
        Bind(view.GridResult.Button, closeGrid);
        OnClose(view.GridResult.Panel, closeGrid);
    }

    /// <summary>The two views' animations, with each line-up slot's floating texts and flash.</summary>
    internal void AddGroupBattle()
    {
        var lineUp = view.LineUp;
        var slots = new List<BattleFigure>();
        for (int i = 0; i < lineUp.Slots.Count; i++) slots.Add(AddBattleFigure(lineUp.Slots[i], lineUp.Floats[i]));
        LineUpAnimation = _scene.AddComponent(new LineUpReplay(gloab, lineUp, slots));
        GridAnimation = _scene.AddComponent(new GridReplay(gloab, view.BattleGrid, _platform.Sprites));
        foreach (var figure in GridAnimation.Figures)
        {
            _scene.AddComponent(new RiseFromOrigin(figure.Damage));
            _scene.AddComponent(new RiseFromOrigin(figure.Heal));
        }
    }

    /// <summary>Asks to start the team's line-up battle.</summary>
    public void shishi_bat_send() => Send(JoinGroupBattle.Key, JoinGroupBattle.Args());

    /// <summary>Moves the own marker to cell n at once, then asks the server to move the fighter.</summary>
    public void ss_bat_yidong(int n)
    {
        var marker = view.BattleGrid.Marker;
        marker.Animator?.SetInteger("zt", 1);
        var (x, y) = GridPanel.CellPosition(n);
        marker.SetPosition(x, y);
        Send(MoveMarker.Key, MoveMarker.Args(n));
    }
}
