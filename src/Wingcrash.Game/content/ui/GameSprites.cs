using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Sprites;
using Wingcrash.Game.Content.Planes;

namespace Wingcrash.Game.Content.Ui;

/// <summary>
/// What the game draws as sprites beyond the generated icons: a picture of each plane, photographed from
/// its showroom model for the hangar's list. Installing also turns on the sheet's name check, so a sprite
/// name the game mistypes stops the scene build with the name and the object.
/// </summary>
public static class GameSprites
{
    // A three-quarter view from ahead and above, close enough that the plane fills the disc.
    private static readonly Vector3 PlaneView = Vector3.Normalize(new Vector3(0.9f, -0.45f, -1f));
    private const float PlaneLens = 28f;

    /// <summary>The sprite name of plane <paramref name="planeNumber"/>'s picture.</summary>
    public static string PlanePicture(int planeNumber) => "thumb:plane:" + planeNumber.ToString(CultureInfo.InvariantCulture);

    public static void Install(World world)
    {
        var sheet = SpriteSheet.Of(world);
        for (var p = 1; p <= PlaneModels.Count; p++)
        {
            var number = p;
            sheet.AddPicture(PlanePicture(number), new ModelPicture(() => PlaneModels.BuildShowroom(number), PlaneView, PlaneLens));
        }
        sheet.Checked = true;
    }
}
