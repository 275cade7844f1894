using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// Builds a table's wheel from its bundle under a holder rectangle: the frame, the number ring with
/// one pocket object per number at its slot angle, the pole, the dome (European tables), the ball's
/// carrier and the drawn ball, the four looping states the wheel drives, and the pocket orders for
/// both directions. The tilted discs are drawn through their four transformed corners.
/// </summary>
/// <remarks>
/// Laid out for a holder of <see cref="Size"/> units. Pocket k of the wheel order sits k pockets
/// clockwise from the top of the ring picture; the reverse order lists the pockets the ball meets
/// turning the other way, starting at 0.
/// </remarks>
public static class RouletteWheelTemplate
{
    public const float Size = 760f;

    public const string FrameSprite = "wheel_frame";
    public const int FrameFrames = 4;
    public const string RingSprite = "wheel_ring";
    public const string PoleSprite = "wheel_pole";
    public const string DomeSprite = "wheel_dome";
    public const string BallSprite = "wheel_ball";
    public const string ResultSprite = "wheel_result_";

    /// <summary>Ring picture size, and the radii of the pockets' centres and of the ball's track on it.</summary>
    public const float RingSize = 600f;
    public const float PocketRadius = 196f;
    public const float TrackRadius = 278f;

    /// <summary>Seconds of one turn of the ring, pole and dome at speed multiplier 1.</summary>
    public const float TurnSeconds = 12f;

    /// <summary>Result pictures a table kind needs: seven European, twelve American.</summary>
    public static int ResultCount(bool american) => american ? 12 : 7;

    /// <summary>The pocket orders of a table: clockwise from 0, and the order the other way round.</summary>
    public static (List<int> Normal, List<int> Reverse) WheelOrders(bool american)
    {
        var normal = RouletteLayouts.Load(american)?.wheelOrder ?? [];
        var reverse = new List<int>(normal.Count);
        if (normal.Count > 0)
        {
            reverse.Add(normal[0]);
            for (var i = normal.Count - 1; i > 0; i--)
            {
                reverse.Add(normal[i]);
            }
        }

        return ([.. normal], reverse);
    }

    /// <summary>The frame's flip-book picture name.</summary>
    public static string FrameName(int frame) => FrameSprite + "_" + frame.ToString(CultureInfo.InvariantCulture);

    /// <summary>The result picture at a position.</summary>
    public static string ResultName(int position) => ResultSprite + position.ToString(CultureInfo.InvariantCulture);

    /// <summary>The wheel view's result pictures and the numbers that take the plain black or red one.</summary>
    public static RouletteWheelResult ResultInfo(ContentBundle bundle, bool american)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var info = new RouletteWheelResult();
        for (var i = 0; i < ResultCount(american); i++)
        {
            info.ResultSprites.Add(bundle.LoadAsset<Sprite>(ResultName(i)));
        }

        var (black, red) = WheelResultPictures.PlainNumbers(american);
        info.BlackBGNumbers = black;
        info.RedBGNumbers = red;
        return info;
    }

    /// <summary>Fills <paramref name="holder"/> with the wheel and returns its component (on the holder).</summary>
    public static Wheel2D Build(SceneObject holder, ContentBundle bundle, bool american)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(bundle);
        var tilt = american ? -48f : -54f;
        var frames = new List<object?>(FrameFrames);
        for (var i = 0; i < FrameFrames; i++)
        {
            frames.Add(bundle.LoadAsset<Sprite>(FrameName(i)));
        }

        var frameSprite = frames[0] as Sprite;
        var frame = Disc(holder, "Frame", Size, tilt);
        var frameImage = frame.AddImage(Color.White, frameSprite, raycastTarget: false);
        var frameAnimator = frame.AddComponent<KeyframeAnimator>();
        frameAnimator.AddState(new AnimatorState("FrameAnim", loop: true) { SpeedParameter = Wheel2D.SpeedParameter }
            .Frames(string.Empty, frames, 2f));

        var ring = Disc(holder, "NumberRing", RingSize, tilt);
        var ringImage = ring.AddImage(Color.White, bundle.LoadAsset<Sprite>(RingSprite), raycastTarget: false);
        var ringAnimator = ring.AddComponent<KeyframeAnimator>();
        ringAnimator.AddState(Turn("WheelAnimation", tilt));

        var (normal, reverse) = WheelOrders(american);
        var positions = ring.AddChild("Positions").Stretch();
        var step = normal.Count > 0 ? 360f / normal.Count : 0f;
        for (var k = 0; k < normal.Count; k++)
        {
            // Clockwise from the top, as the ring picture is painted.
            var radians = k * step * MathF.PI / 180f;
            var pocket = positions.AddChild(normal[k].ToString(CultureInfo.InvariantCulture));
            pocket.Transform.SizeDelta = new Vector2(20, 20);
            pocket.Transform.AnchoredPosition = new Vector2(PocketRadius * MathF.Sin(radians), PocketRadius * MathF.Cos(radians));
        }

        var pole = Disc(holder, "Pole", 240f, tilt);
        pole.AddImage(Color.White, bundle.LoadAsset<Sprite>(PoleSprite), raycastTarget: false);
        var poleAnimator = pole.AddComponent<KeyframeAnimator>();
        poleAnimator.AddState(Turn("PoleAnim", tilt));

        KeyframeAnimator? domeAnimator = null;
        if (!american)
        {
            var dome = Disc(holder, "Dome", 340f, tilt);
            dome.AddImage(Color.White, bundle.LoadAsset<Sprite>(DomeSprite), raycastTarget: false);
            domeAnimator = dome.AddComponent<KeyframeAnimator>();
            domeAnimator.AddState(Turn("DomeAnim", tilt));
        }

        // The carrier shares the ring's centre; the ball's place on it is not drawn itself.
        var carrier = holder.AddChild("BallCarrier");
        carrier.Transform.SizeDelta = Vector2.Zero;
        carrier.Transform.LocalEulerAngles = new Vector3(-50f, 0f, 0f);
        var ballPlace = carrier.AddChild("BallImage");
        ballPlace.Transform.SizeDelta = new Vector2(24, 24);
        ballPlace.Transform.AnchoredPosition = new Vector2(0, TrackRadius);
        var ballImage = ballPlace.AddImage(Color.Clear, raycastTarget: false);

        var ball = holder.AddChild("RouletteBall");
        ball.Transform.SizeDelta = new Vector2(26, 26);
        ball.AddImage(Color.White, bundle.LoadAsset<Sprite>(BallSprite), raycastTarget: false);
        ball.Transform.Position = ballPlace.Transform.Position;

        var wheel = holder.AddComponent<Wheel2D>();
        wheel.frameSprite = frameSprite;
        wheel.frameImage = frameImage;
        wheel.numberImage = ringImage;
        wheel.BallImage = ballImage;
        wheel.frameAnimator = frameAnimator;
        wheel.numberAnimator = ringAnimator;
        wheel.poleAnimator = poleAnimator;
        wheel.domeAnimator = domeAnimator;
        wheel.RouletteBall = ball;
        wheel.ParentRoulette = carrier;
        wheel.positionsRect = positions;
        wheel.numbersList = normal;
        wheel.numbersListReverse = reverse;
        return wheel;
    }

    private static SceneObject Disc(SceneObject holder, string name, float size, float tilt)
    {
        var disc = holder.AddChild(name);
        disc.Transform.SizeDelta = new Vector2(size, size);
        disc.Transform.LocalEulerAngles = new Vector3(tilt, 0f, 0f);
        return disc;
    }

    /// <summary>One turn about the disc's own axis, counter-clockwise at a positive speed, keeping the tilt.</summary>
    private static AnimatorState Turn(string name, float tilt) =>
        new AnimatorState(name, loop: true) { SpeedParameter = Wheel2D.SpeedParameter }
            .Rotation(string.Empty, 0f, new Vector3(tilt, 0f, 0f))
            .Rotation(string.Empty, TurnSeconds / 2f, new Vector3(tilt, 0f, 180f))
            .Rotation(string.Empty, TurnSeconds, new Vector3(tilt, 0f, 360f));
}
