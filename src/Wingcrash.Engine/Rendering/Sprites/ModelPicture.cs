using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Rendering.Sprites;

/// <summary>
/// A sprite the backend photographs from a 3D model: <see cref="Build"/> makes the object (in a world of
/// its own, so nothing of the running game shows), seen along <see cref="ViewDirection"/> through a lens of
/// <see cref="FieldOfView"/> degrees, on a clear background. Drawn once and kept.
/// </summary>
public sealed record ModelPicture(Func<GameObject> Build, Vector3 ViewDirection, float FieldOfView);
