/*
 * Lays out the alliance page with empty texts, which ChatClient fills by position when the
 * server's page arrives. The order in which texts are added to Info, Summaries and each row is
 * therefore part of the contract with that handler.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Alliance;

/// <summary>The alliance page: ten info texts, two summaries, six rows of four texts (label, value, label, value) and the actions.</summary>
public sealed class AlliancePage
{
    public const int InfoCount = 10, RowCount = 6;

    public AlliancePage(Node page)
    {
        // Set before the buttons are made, because Action adds them to Page.
        Page = page;
        for (int i = 0; i < InfoCount; i++)
            Info.Add(Ui.Label(page, "info" + i, "", 60 + 500 * (i % 2), 100 + 62 * (i / 2), 480, 60, 32));
        Summaries.Add(Ui.Label(page, "summary0", "", 60, 420, 480, 60, 34, TextAlignment.Left, Ui.Gold));
        Summaries.Add(Ui.Label(page, "summary1", "", 560, 420, 480, 60, 34, TextAlignment.Left, Ui.Gold));
        for (int k = 0; k < RowCount; k++)
        {
            // Rows are 86 apart and 76 high, so the last one (k = 5) starts at 930 and ends at
            // 1006, above the actions at 1040.
            var row = Ui.Panel(page, "row" + k, 40, 500 + 86 * k, 1000, 76, Ui.Cell);
            // The handler finds the row's texts by number, writing 1 (name) and 3 (value), so a
            // text added or moved among these four would shift its targets.
            Ui.Label(row, "rank", "第" + (k + 1) + "名", 20, 0, 160, 76, 32, TextAlignment.Left, Ui.Dim);
            Ui.Label(row, "name", "", 180, 0, 400, 76, 32);
            Ui.Label(row, "label", "", 600, 0, 60, 76, 32, TextAlignment.Left, Ui.Dim);
            Ui.Label(row, "value", "", 660, 0, 320, 76, 32);
            Rows.Add(row);
        }
        var actions = Lattice.Row(40, 1040, 255);
        DonatePieces = Action(actions, 0, "donate_pieces", "捐献装备");
        Donate = Action(actions, 1, "donate", "捐献贡献");
        Salary = Action(actions, 2, "salary", "发工资");
        Battle = Action(actions, 3, "battle", "联盟之争");
    }

    public Node Page { get; }
    public List<Text> Info { get; } = [];
    public List<Text> Summaries { get; } = [];
    /// <summary>Each row's texts: its second and fourth are the values.</summary>
    public List<Image> Rows { get; } = [];
    public Button DonatePieces { get; }
    public Button Donate { get; }
    public Button Salary { get; }
    public Button Battle { get; }

    private Button Action(Lattice row, int index, string name, string label)
    {
        var (x, y) = row.At(index);
        return Ui.Button(Page, name, label, x, y, 235, 110, 36);
    }
}
