/*
 * Launches the game and compares the pictures its sprite sheet declares with the names GameSprites
 * gives for planes 1 to 6, then assigns the name for a seventh plane to see the build refused.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Sprites;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Content;

public sealed class GameSpritesTests
{
    [Fact]
    public void The_game_declares_a_picture_per_plane_and_a_mistyped_sprite_stops_the_build_by_name()
    {
        var game = new GameFixture().Launch();
        var sheet = SpriteSheet.Of(game.World);

        Assert.True(sheet.Checked);
        Assert.Equal([.. Enumerable.Range(1, 6).Select(GameSprites.PlanePicture)], sheet.PictureNames.Order(StringComparer.Ordinal));
        var e = Assert.Throws<UnknownSpriteException>(() => game.World.Build(() =>
            new GameObject("Badge").AddComponent<Image>().Sprite = GameSprites.PlanePicture(7)));
        // The message has to carry both the sprite's name and the object using it, so a typing
        // error can be traced to its place.
        Assert.Contains("'thumb:plane:7' on 'Badge'", e.Message, StringComparison.Ordinal);
    }
}
