namespace Xiake.Game.Shell;

// The character and clone tabs of the attribute view.
public sealed partial class ChatClient
{
    /// <summary>Asks for the character's (0) or the clone's (1) attributes.</summary>
    public void shuxing(int who) => Send("shuxing", Dec(who), "");
}
