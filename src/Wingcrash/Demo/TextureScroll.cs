/*
 * Adds Speed times the step's time to the material's texture offset, so the shift accumulates at
 * Speed units per second; a MeshRenderer must sit on the same object.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Demo;

/// <summary>Slides its renderer's main texture each physics step (water).</summary>
internal sealed class TextureScroll : Behaviour
{
    public Vector2 Speed { get; set; } = new(0.02f, 0.015f);

    protected internal override void FixedUpdate()
    {
        var m = GetComponent<MeshRenderer>()!.Material;
        m.SetTextureOffset("_MainTex", m.GetTextureOffset("_MainTex") + (Speed * Time.DeltaTime));
    }
}
