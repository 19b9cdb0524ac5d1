/*
 * Checks that the sprite icon list and the drawing code agree, by drawing into an off-screen 64 by
 * 64 texture and counting what lands there. Names pairs the listed icons with true and two strings
 * that must be refused with false.
 */
using Raylib_cs;
using Wingcrash.Desktop;
using Wingcrash.Desktop.Ui;
using Wingcrash.Engine.Rendering.Sprites;
using Wingcrash.Engine.UI;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class SpriteIconTests
{
    public static TheoryData<string, bool> Names()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in SpriteIcons.Names)
            data.Add(name, true);
        data.Add("no-such-icon", false);
        data.Add("thumb:plane:1", false);
        return data;
    }

    [DisplayTheory]
    [MemberData(nameof(Names))]
    public void Every_generated_icon_name_is_drawn_and_any_other_name_draws_nothing(string name, bool drawn)
    {
        OffscreenContext.Ensure();
        var target = Raylib.LoadRenderTexture(64, 64);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            var handled = UiSprites.Draw(name, new RectF(0f, 0f, 64f, 64f), 0f, Color.White);
            Raylib.EndTextureMode();
            Assert.Equal(drawn, handled);
            var image = OffscreenContext.ReadBack(target);
            // The background is black and the tint white, so red above 40 marks a pixel the icon
            // touched. Needing more than 30 of the 4096 pixels catches an icon that reports
            // success yet leaves the texture black.
            var lit = 0;
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    if (Raylib.GetImageColor(image, x, y).R > 40)
                        lit++;
            Raylib.UnloadImage(image);
            Assert.Equal(drawn, lit > 30);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
