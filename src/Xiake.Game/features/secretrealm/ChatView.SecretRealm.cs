using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

public sealed partial class ChatView
{
    /// <summary>The secret realm's fight button, on the challenge panel beside its floor.</summary>
    public Button SecretRealmFight { get; private set; } = null!;

    internal void BuildSecretRealm() => SecretRealmFight = Ui.Button(Battle.Challenge.Panel, "mijing", "挑战秘境", 500, 110, 260, 90, 38);
}
