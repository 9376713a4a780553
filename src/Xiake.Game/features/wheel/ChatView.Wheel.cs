/*
 * Creates the prize wheel on its system menu page; Wheel is null until BuildWheel runs.
 */
using Xiake.Game.Features.Menu;
using Xiake.Game.Features.Wheel;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public PrizeWheel Wheel { get; private set; } = null!;

    internal void BuildWheel() => Wheel = new PrizeWheel(System.Page(SystemMenu.Wheel));
}
