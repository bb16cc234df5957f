namespace Chromabrawl.Game.Tests.Content.Opponents;

public class ArcadeOutfitsTests
{
    // The portrait stands head up as the HUD and the intro draw it: its widest row, across the round head, lies in
    // the top third of the picture and its feet reach the bottom.
    [Fact]
    public void Every_outfit_portrait_stands_head_up()
    {
        foreach (var outfit in ArcadeOutfits.Create())
        {
            var picture = outfit.fullBody!;
            int widestRow = 0, widest = 0, lowestRow = 0;
            for (int y = 0; y < picture.Height; y++)
            {
                int width = 0;
                for (int x = 0; x < picture.Width; x++)
                    if (picture.GetPixel(x, y).A > 0f) width++;
                if (width > widest) (widest, widestRow) = (width, y);
                if (width > 0) lowestRow = y;
            }
            Assert.True(widestRow < picture.Height / 3, $"{outfit.name}: the widest row is {widestRow} of {picture.Height}");
            Assert.True(lowestRow > picture.Height * 9 / 10, $"{outfit.name}: the figure ends at row {lowestRow} of {picture.Height}");
        }
    }
}
