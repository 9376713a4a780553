/*
 * Checks that Attributes.Of notices changes to a player's pieces, which are made here directly on
 * the list and its pieces without telling anyone. Each case looks at the attributes once, changes
 * something and compares the result with that of a new player holding the same pieces. A result
 * kept from the first look and wrongly reused would differ.
 */
using Xiake.Server.Rules;
using Xiake.Server.State;

namespace Xiake.Server.Tests.Rules;

public class WornPiecesTests
{
    // Each change follows a first look at the attributes, so what was found then is on hand.
    public static TheoryData<string> Changes => ["wear", "take off", "list", "unlist", "remove worn", "remove before worn", "add", "raise worn", "replace worn"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_attributes_after_a_change_of_the_pieces_are_those_of_a_player_seen_for_the_first_time(string change)
    {
        var random = new Random(5);
        var player = new Player { Id = 1, Device = "d", Name = "n", Level = 30 };
        for (int i = 0; i < 6; i++) player.Pieces.Add(Drops.MakePiece(i + 1, 10 + i, 3, random));
        var worn = player.Pieces[3];
        worn.Slot = 1;
        var listed = player.Pieces[4];
        listed.Slot = 2;
        listed.Price = 100;
        // Only the call matters: without this first look there would be no earlier result to go
        // stale.
        _ = Attributes.Of(player);

        switch (change)
        {
            case "wear": player.Pieces[1].Slot = 3; break;
            case "take off": worn.Slot = 0; break;
            case "list": worn.Price = 50; break;
            case "unlist": listed.Price = 0; break;
            case "remove worn": player.Pieces.Remove(worn); break;
            // Moves the worn piece from index 3 to 2, so a remembered position would point at
            // another piece.
            case "remove before worn": player.Pieces.RemoveAt(0); break;
            case "add": player.Pieces.Add(Drops.MakePiece(9, 20, 5, random)); break;
            // Neither the count nor any slot or price changes here, only a value inside the piece.
            case "raise worn": worn.Atk += 500; break;
            case "replace worn":
                // Same count, and every other piece where it was.
                player.Pieces.Remove(worn);
                player.Pieces.Add(Drops.MakePiece(9, 20, 5, random));
                break;
        }

        var fresh = new Player { Id = 1, Device = "d", Name = "n", Level = 30, Pieces = [.. player.Pieces] };
        Assert.Equal(Attributes.Of(fresh), Attributes.Of(player));
    }
}
