/*
 * Draws sprites by name through ModelThumbnails into an offscreen texture, then counts the bright
 * pixels to see whether a picture appeared. The return value of TryDraw and the pixels must agree
 * with the expected result for each name. The graphics context has to exist before the renderer
 * and the textures are created.
 */
using Raylib_cs;
using Wingcrash.Desktop;
using Wingcrash.Desktop.Rendering;
using Wingcrash.Desktop.Ui;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Sprites;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Tests.Support;

namespace Wingcrash.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class ModelThumbnailTests
{
    [DisplayTheory]
    [InlineData("thumb:plane:1", true)]
    [InlineData("thumb:plane:6", true)]
    [InlineData("thumb:plane:9", false)]
    [InlineData("plane", false)]
    public void The_games_plane_pictures_are_drawn_from_the_models_and_nothing_else_is(string sprite, bool drawn)
    {
        OffscreenContext.Ensure();
        using var renderer = new SceneRenderer();
        var world = new World();
        GameSprites.Install(world);
        using var thumbnails = new ModelThumbnails(new ThumbnailRenderer(renderer), SpriteSheet.Of(world));
        // The first draw renders the model into its own texture; do it before taking over the target.
        thumbnails.TryDraw(sprite, new RectF(0f, 0f, 1f, 1f), Color.White);
        var target = Raylib.LoadRenderTexture(128, 96);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            var handled = thumbnails.TryDraw(sprite, new RectF(0f, 0f, 128f, 96f), Color.White);
            // Texture mode ends before the assertion, so a failure does not leave the target
            // active while it is unloaded.
            Raylib.EndTextureMode();
            Assert.Equal(drawn, handled);
            var image = OffscreenContext.ReadBack(target);
            var lit = 0;
            // The background is black, so a pixel with any channel above 40 was painted by the
            // draw.
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    if (Raylib.GetImageColor(image, x, y) is { R: > 40 } or { G: > 40 } or { B: > 40 })
                        lit++;
            Raylib.UnloadImage(image);
            // More than 200 of the 12288 pixels must be lit for a drawn picture, and at most 200
            // for a refused name.
            Assert.Equal(drawn, lit > 200);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
