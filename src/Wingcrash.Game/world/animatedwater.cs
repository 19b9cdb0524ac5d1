using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Timing;

namespace Wingcrash.Game.Scenery;

/// <summary>Scrolls its renderer's main texture every physics step, so rivers and the sea flow.</summary>
#pragma warning disable IDE1006, CS8981 // the level data knows the component and its fields by these names
public sealed class animatedwater : Behaviour
{
    public const string MainTex = "_MainTex";

    /// <summary>Texture units per second.</summary>
    public float speedX = 0.1f;

    public float speedY = 0.1f;
    private float curX;
    private float curY;
    private Material? material;

    protected override void Start()
    {
        // The renderer's own copy: each water surface scrolls on its own without touching the shared look.
        material = GetComponent<Renderer>()?.Material;
        if (material is null)
            return;
        var offset = material.GetTextureOffset(MainTex);
        curX = offset.X;
        curY = offset.Y;
    }

    protected override void FixedUpdate()
    {
        if (material is null)
            return;
        // The offset keeps growing; texture sampling repeats, so it never needs wrapping.
        curX += speedX * Time.FixedDeltaTime;
        curY += speedY * Time.FixedDeltaTime;
        material.SetTextureOffset(MainTex, new Vector2(curX, curY));
    }
}
#pragma warning restore IDE1006, CS8981
