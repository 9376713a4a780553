using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The three fruits, eaten by the character or the clone (the attribute tab shown) after a confirm.
public sealed partial class ChatClient
{
    public const int FirstFruitCode = 19, FruitKinds = 3;

    internal void BindFruits()
    {
        for (int kind = 0; kind < FruitKinds; kind++)
        {
            int fruit = kind;
            OnConfirm(FirstFruitCode + fruit, () => Send(EatFruit.Key, EatFruit.Args(int_shuxing, fruit)));
        }
    }
}
