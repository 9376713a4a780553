using Xiake.Game.Features.Items;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The three fruits, eaten by the character or the clone (the attribute tab shown) after a confirm.
// The server answers with the attribute and count updates and a toast; nothing here handles a reply.
public sealed partial class ChatClient
{
    public const int FirstFruitCode = 19, FruitKinds = 3;

    internal void BindFruits()
    {
        for (int kind = 0; kind < FruitKinds; kind++)
        {
            int fruit = kind;
            // By role: the strength button eats fruit 0, agility 1, wisdom 2.
            Bind(view.Fruits.Buttons[kind], () => add_guoshi(fruit));
            OnConfirm(FirstFruitCode + fruit, () => Send(EatFruit.Key, EatFruit.Args(int_shuxing, fruit)));
        }
    }

    /// <summary>Opens the confirmation of fruit <paramref name="kind"/> for whoever the attribute tab shows.</summary>
    public void add_guoshi(int kind) =>
        xinxi_queren_dis(FirstFruitCode + kind, FruitTexts.Title(int_shuxing), FruitTexts.Body(int_shuxing, kind));
}
