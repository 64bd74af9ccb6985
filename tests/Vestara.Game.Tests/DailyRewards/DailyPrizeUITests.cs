/*
 * Checks the texts a prize tile writes when it is initialised: a bare node gets the tile component
 * with its labels and picture wired by hand, and three label texts are compared with the expected
 * ones.
 */
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.DailyRewards;

namespace Vestara.Game.Tests.DailyRewards;

public class DailyPrizeUITests
{
    /// <summary>
    /// The day is padded to two digits, so 7 reads "07". With showRewardName the amount and unit
    /// share one label and the unit label stays blank; zero coins show the unit alone.
    /// </summary>
    [Theory]
    [InlineData(1, 50, false, "01", "50", "coins")]
    [InlineData(7, 50, true, "07", "50 coins", "")]
    [InlineData(3, 0, false, "03", "Gift", "")]
    [InlineData(10, 5, false, "10", "5", "coins")]
    public void A_tile_shows_its_day_and_prize(int day, int coins, bool showRewardName, string dayText, string rewardText, string unitText)
    {
        var node = new Node("tile");
        Label Text(string name) => node.AddChild(name).AddComponent(new Label());
        var tile = node.AddComponent(new DailyPrizeUI
        {
            day = day,
            showRewardName = showRewardName,
            reward = new Reward { reward = coins, unit = coins == 0 ? "Gift" : "coins" },
            textDay = Text("day"),
            textReward = Text("reward"),
            textgemslabel = Text("unit"),
            imageReward = node.AddChild("picture").AddComponent(new Image()),
        });

        tile.Initialize();
        Assert.Equal((dayText, rewardText, unitText), (tile.textDay.Text, tile.textReward.Text, tile.textgemslabel.Text));
    }
}
