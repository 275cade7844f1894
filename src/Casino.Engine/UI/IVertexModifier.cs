using System.Numerics;

namespace Casino.Engine.UI;

/// <summary>
/// A component beside a graphic that moves the graphic's vertices as they are drawn (text bent
/// along a curve). It acts while it is enabled on an active object.
/// </summary>
public interface IVertexModifier
{
    /// <summary>The corner's new place, both in the graphic's local space (pivot at the origin, y up).</summary>
    Vector2 ModifyVertex(Graphic graphic, Vector2 local);
}
