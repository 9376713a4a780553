using Xiake.Game.Features.Character;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Items;

/// <summary>A fruit button beside each of strength, agility and wisdom on the character panel, in that order.</summary>
public sealed class FruitButtons
{
    public FruitButtons(CharacterPanel character)
    {
        Text[] beside = [character.Strength, character.Agility, character.Wisdom];
        string[] names = ["fruit_strength", "fruit_agility", "fruit_wisdom"];
        for (int kind = 0; kind < beside.Length; kind++)
        {
            var label = beside[kind];
            Buttons.Add(Ui.Button(character.Panel, names[kind], "果实", label.X + 200, label.Y + 5, 110, 50, 30));
        }
    }

    /// <summary>By fruit kind: strength 0, agility 1, wisdom 2.</summary>
    public List<Button> Buttons { get; } = [];
}
