/*
 * Keeps one list of left end points per orientation and, on each orientation event, rewrites the
 * ends and width of the line drawings from the matching list. Drawings and points are paired by
 * index, so the order of the lists matters. Awake must run first, since it fills the lists and
 * subscribes; OnDestroy undoes the subscriptions.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// Places the end points of the payline drawings for portrait and landscape: point 0 on the left
/// end, the mirrored point on the right (point 1 of a straight line, point 4 of lines from 3 on).
/// </summary>
public class PaylinesEndPositionAdjuster : Component
{
    /// <summary>The widths are given in world units of 100 canvas units each.</summary>
    public const float CanvasUnitsPerWorldUnit = 100f;

    public const float PortraitWidth = 0.1f;
    public const float LandscapeWidth = 0.2f;

    private static readonly float[] EndHeights = [5, 188, -170, 320, -300];

    public List<Line> lineRenderers = [];
    public List<Vector3> payLineEndPositionInPortrait = [];
    public List<Vector3> payLineEndPositionInLandscape = [];

    public void OnPortrait() => Apply(payLineEndPositionInPortrait, PortraitWidth);

    public void OnLandscape() => Apply(payLineEndPositionInLandscape, LandscapeWidth);

    protected override void Awake()
    {
        // Own copies, so the Add calls below do not grow lists shared with the template this
        // object was copied from.
        lineRenderers = [.. lineRenderers];
        payLineEndPositionInPortrait = [.. payLineEndPositionInPortrait];
        payLineEndPositionInLandscape = [.. payLineEndPositionInLandscape];
        // These points go after any the lists already hold, so height 0 belongs to drawing 0 only
        // when they start empty.
        foreach (var y in EndHeights)
        {
            payLineEndPositionInPortrait.Add(new Vector3(-635, y, -1));
            payLineEndPositionInLandscape.Add(new Vector3(-717, y, -1));
        }

        DeviceOrientation.OnPortraitMode += OnPortrait;
        DeviceOrientation.OnLandscapeMode += OnLandscape;
    }

    protected override void OnDestroy()
    {
        DeviceOrientation.OnPortraitMode -= OnPortrait;
        DeviceOrientation.OnLandscapeMode -= OnLandscape;
    }

    private void Apply(List<Vector3> points, float width)
    {
        var count = Math.Min(lineRenderers.Count, points.Count);
        if (lineRenderers.Count > points.Count)
        {
            Log.Error("PaylinesEndPositionAdjuster: " + lineRenderers.Count + " line drawings for " + points.Count + " end points; the rest keep theirs");
        }

        for (var i = 0; i < count; i++)
        {
            var line = lineRenderers[i];
            if (line == null)
            {
                continue;
            }

            // Drawing 2 ends at point 1; drawing 3 ends at point 4, and its points 1 to 3 are left
            // as they are.
            var end = i < 3 ? 1 : 4;
            while (line.Points.Count <= end)
            {
                line.Points.Add(Vector2.Zero);
            }

            var start = points[i];
            line.Points[0] = new Vector2(start.X, start.Y);
            // Only X is mirrored: a portrait start of (-635, 188) ends at (635, 188).
            line.Points[end] = new Vector2(-start.X, start.Y);
            // Portrait gives 0.1 * 100 = 10 canvas units, landscape 20.
            line.Width = width * CanvasUnitsPerWorldUnit;
        }
    }
}
