using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Mail;

/// <summary>The mail page: six mail rows, the first one on top, and the claim button.</summary>
public sealed class MailPage
{
    public const int RowCount = 6;

    public MailPage(Node page)
    {
        for (int i = 0; i < RowCount; i++)
        {
            var row = Ui.Panel(page, "mail" + i, 40, 110 + 150 * i, 1000, 130, Ui.Cell);
            Rows.Add(Ui.Label(row, "text", "", 20, 0, 960, 130, 34, TextAlignment.Left));
        }
        Claim = Ui.Button(page, "claim", "领取", 390, 1030, 300, 110, 42);
    }

    /// <summary>Each row's text, top to bottom.</summary>
    public List<Text> Rows { get; } = [];
    public Button Claim { get; }
}
