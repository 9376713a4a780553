using Xiake.Game.Features.City;
using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public FarmPage Farm { get; private set; } = null!;

    internal void BuildCity() => Farm = new FarmPage(System.Page(SystemMenu.City));
}
