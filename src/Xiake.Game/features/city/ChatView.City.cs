/*
 * Builds the city controls inside the system menu's City page, so System must be ready first.
 */
using Xiake.Game.Features.City;
using Xiake.Game.Features.Menu;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public CityPage City { get; private set; } = null!;

    internal void BuildCity() => City = new CityPage(System.Page(SystemMenu.City));
}
