namespace Xiake.Game.Shell;

// The secret realm: its button fights the next floor; the floor reached rewrites the challenge texts.
public sealed partial class ChatClient
{
    internal void BindSecretRealm()
    {
        Bind(view.SecretRealmFight, mijing_fasong);
        SecretFloorReached += ShowSecretFloor;
    }
}
