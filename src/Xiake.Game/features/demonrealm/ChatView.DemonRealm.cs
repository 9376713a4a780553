using Xiake.Game.Features.DemonRealm;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    public DemonRealmPanel DemonRealm { get; private set; } = null!;

    internal void BuildDemonRealm() => DemonRealm = new DemonRealmPanel(Layers.Overlays, Layers.Templates);
}
