/*
 * Checks how sprite names are validated against a world's sprite sheet, and that added pictures
 * belong to one world. Names can be known beforehand, such as coin, or added with AddPicture. With
 * Checked on, the sprite setters of images, targets and indicator panels look the name up at once
 * and throw for an unknown one.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Rendering.Sprites;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Indicators;

namespace Wingcrash.Engine.Tests.Rendering;

public sealed class SpriteSheetTests
{
    /// <summary>
    /// One shared instance, so that TryGetPicture can be checked by reference.
    /// </summary>
    private static readonly ModelPicture Cube = new(() => new GameObject("Cube"), Vector3.UnitZ, 30f);

    /// <summary>
    /// Lookup is case-sensitive, so Coin fails where coin passes, and an empty name is refused like
    /// a misspelt one. With checking off, even coni is accepted.
    /// </summary>
    [Theory]
    // sprite name, sheet checked, whether setting it throws
    [InlineData("coin", true, false)]
    [InlineData("chevron-left", true, false)]
    [InlineData("thumb:cube", true, false)]
    [InlineData("coni", true, true)]
    [InlineData("Coin", true, true)]
    [InlineData("", true, true)]
    [InlineData("coni", false, false)]
    public void A_checked_sheet_refuses_unknown_names_on_images_and_indicators_naming_sprite_and_object(string sprite, bool check, bool throws)
    {
        var world = new HeadlessHost().World;
        var sheet = SpriteSheet.Of(world);
        // Makes thumb:cube a known name for this world; without it that case would throw.
        sheet.AddPicture("thumb:cube", Cube);
        sheet.Checked = check;
        var (image, target, panel) = world.Build(() =>
        {
            var canvas = new GameObject("Hud");
            var icon = new GameObject("Icon", canvas.Transform);
            return (icon.AddComponent<Image>(), new GameObject("Target").AddComponent<OffscreenTarget>(), new GameObject("Markers", canvas.Transform).AddComponent<OffscreenIndicators>());
        });

        // Pairs a setter with the hierarchy path its error must quote: Icon sits under Hud and
        // gives Hud/Icon, while Target is a root and gives just its name.
        var setters = new (Action Set, string Path)[]
        {
            (() => image.Sprite = sprite, "Hud/Icon"),
            (() => target.Icon = sprite, "Target"),
            (() => panel.Icon = sprite, "Hud/Markers"),
        };
        foreach (var (set, path) in setters)
        {
            if (!throws)
            {
                set();
                continue;
            }
            var e = Assert.Throws<UnknownSpriteException>(set);
            Assert.Contains($"'{sprite}'", e.Message, StringComparison.Ordinal);
            Assert.Contains($"'{path}'", e.Message, StringComparison.Ordinal);
        }
        // A refused name leaves the earlier value in place: null for the image and the target, and
        // the default arrow for the panel.
        Assert.Equal(throws ? null : sprite, image.Sprite);
        Assert.Equal(throws ? null : sprite, target.Icon);
        Assert.Equal(throws ? "arrow" : sprite, panel.Icon);
    }

    [Fact]
    public void Pictures_are_per_world_and_a_name_is_added_once()
    {
        var a = SpriteSheet.Of(new World());
        var b = SpriteSheet.Of(new World());
        a.AddPicture("thumb:cube", Cube);

        Assert.True(a.TryGetPicture("thumb:cube", out var picture));
        Assert.Same(Cube, picture);
        Assert.False(b.Knows("thumb:cube"));
        Assert.Throws<ArgumentException>(() => a.AddPicture("thumb:cube", Cube));
        // The name coin is taken although no picture was added under it here.
        Assert.Throws<ArgumentException>(() => a.AddPicture("coin", Cube));
    }
}
