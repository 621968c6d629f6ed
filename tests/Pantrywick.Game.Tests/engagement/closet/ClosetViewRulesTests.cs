/*
 * Checks closet display and photo rules by calling static helpers and small objects directly, with
 * no game started. Inputs are chosen at the edges: costs just above zero, distances exactly at the
 * limit, and sizes that are negative or larger than the screen. Only the file name test touches
 * the disk, in a temporary folder of its own that it removes afterwards.
 */
using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.Closet;

/// <summary>The closet views' rules that need no scene: the wardrobe's order, the price shown, the focus, the photo's rectangle and file.</summary>
public sealed class ClosetViewRulesTests
{
    private static SingleWearSpineSkinCosmeticItem Item(string id, CosmeticItemRarityType rarity)
    {
        var item = ClosetFixture.Part("hat:" + id);
        item.cosmeticItemRarityType = rarity;
        return item;
    }

    [Fact]
    public void TheWardrobeListsLegendaryThenRareThenCommonKeepingTheAcquisitionOrderWithinARarity()
    {
        // The rarities are interleaved, so the expected order needs a sort that keeps equal items
        // in place: l1 before l2, r1 before r2, c1 before c2.
        var acquired = new[]
        {
            Item("c1", CosmeticItemRarityType.COMMON), Item("r1", CosmeticItemRarityType.RARE), Item("l1", CosmeticItemRarityType.LEGENDARY),
            Item("c2", CosmeticItemRarityType.COMMON), Item("r2", CosmeticItemRarityType.RARE), Item("l2", CosmeticItemRarityType.LEGENDARY),
        };

        Assert.Equal(new[] { "l1", "l2", "r1", "r2", "c1", "c2" }, ClosetWardrobeView.Ordered(acquired).Select(i => i.cosmeticItemID.id));
    }

    [Theory]
    [InlineData(0f, "Free")]
    [InlineData(149.9f, "149")]
    [InlineData(1500f, "1500")]
    [InlineData(0.4f, "0")]
    public void TheBuyButtonShowsTheChargedWholeAmountOrFreeAtExactlyZero(float cost, string shown)
    {
        Assert.Equal(shown, ClosetShopView.PriceText(new ClosetShopData { itemCost = cost }));
    }

    /// <summary>
    /// With a page of 300 the limit is 150 to either side, and the limit itself is already out of
    /// focus.
    /// </summary>
    [Theory]
    [InlineData(150f, false)]
    [InlineData(-150f, false)]
    [InlineData(149.9f, true)]
    [InlineData(0f, true)]
    public void ACellIsInFocusOnlyWhenLessThanHalfAPageFromTheMiddle(float distance, bool focused)
    {
        Assert.Equal(focused, ClosetCellView.IsInFocus(distance, 300f));
    }

    /// <summary>
    /// First row: x is 640 - 300.7 / 2 = 489.65, cut to 489, and y is 360 - 250.1 = 109.9, cut to
    /// 109. Second row: the size is held to 1280 by 720, which puts the corner at 0, 0. Third row:
    /// the width of -20 becomes 0 and x is 640, the centre less half the clamped width, not 650.
    /// </summary>
    [Theory]
    [InlineData(300.7f, 500.2f, 640f, 360f, 1280, 720, 489, 109, 300, 500)]
    [InlineData(2000f, 900f, 640f, 360f, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(-20f, 100f, 640f, 360f, 1280, 720, 640, 310, 0, 100)]
    public void ThePhotoRectangleIsClampedToTheScreenAndTruncatedToWholePixels(float w, float h, float cx, float cy, int sw, int sh, int x, int y, int width, int height)
    {
        Assert.Equal((x, y, width, height), ScreenShotMaker.GetScreenShotRect(new Vector2(w, h), new Vector2(cx, cy), sw, sh));
    }

    [Fact]
    public void APictureIsNamedWithoutColonsAndATakenNameGetsACounter()
    {
        // A real folder is needed because the name depends on which files already exist there.
        var folder = Directory.CreateTempSubdirectory("closet-names");
        try
        {
            var maker = new ScreenShotMaker { ScreenShotSaveDirectory = folder.FullName + Path.DirectorySeparatorChar };
            var at = new DateTime(2024, 3, 5, 14, 7, 9);
            Assert.Equal("ScreenShare(20240305-140709).png", maker.FileNameFor(at));
            // FileNameFor only proposes a name, so the file is created by hand to make that name
            // taken. Its content does not matter.
            File.WriteAllBytes(Path.Combine(folder.FullName, "ScreenShare(20240305-140709).png"), new byte[1]);
            Assert.Equal("ScreenShare(20240305-140709-2).png", maker.FileNameFor(at));
            // The .jpg name is still unused, so the counter goes away: a name is taken only
            // together with its extension.
            maker.exportImageType = ExportImageType.JPG;
            Assert.Equal("ScreenShare(20240305-140709).jpg", maker.FileNameFor(at));
        }
        finally
        {
            // Deletes the folder with its content, also when an assertion above has thrown.
            folder.Delete(true);
        }
    }

    [Fact]
    public void TheEncodedPictureIsAPngOfTheCapturedSize()
    {
        // The buffer holds four bytes for each pixel, and the size is read back from the encoded
        // bytes.
        var png = PngEncoder.Encode(new byte[300 * 500 * 4], 300, 500);
        Assert.True(PngEncoder.TryReadSize(png, out var width, out var height));
        Assert.Equal((300, 500), (width, height));
    }
}
