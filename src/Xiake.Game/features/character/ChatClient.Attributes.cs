using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The character and clone tabs of the attribute view.
public sealed partial class ChatClient
{
    internal void BindCharacter()
    {
        Bind(view.Character.CharacterTab, () =>
        {
            int_shuxing = 0;
            shuxing(0);
        });
        Bind(view.Character.CloneTab, () =>
        {
            int_shuxing = 1;
            shuxing(1);
        });
    }

    /// <summary>Asks for the character's (0) or the clone's (1) attributes.</summary>
    public void shuxing(int who) => Send(AttributesRequest.Key, AttributesRequest.Args(who));
}
