using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// One wheel of the slider roulette (37 pockets or the 13-pocket mini wheel): the wheel spins up,
/// the ball circles against it, falls towards the pockets and bounces, and once it has slowed down
/// it drops into the winning number's pocket the moment that pocket passes under it; the wheel then
/// runs down and raises <see cref="OnRouletteWheelStopped"/>. The motion runs on the fixed step, so
/// every speed here is per step and the same on any frame rate.
/// </summary>
/// <remarks>
/// Pocket i of the ring is drawn at i × <see cref="angleOffset"/> degrees, anticlockwise from the
/// ring's up direction; the ball pivot's angle less the ring's names the pocket under the ball.
/// </remarks>
public sealed class RouletteWheel : Component
{
    public const float MIN_POSITION = 155f;
    public const float MAX_POSITION = 225f;
    public const float MIN_SCALE = 1f;
    public const float MAX_SCALE = 1.125f;
    public const float MIN_SPEED = 0f;
    public const float MAX_SPEED = 5f;
    public const float BOUNCE_SPEED = 4f;
    public const float BOUNCE_ACCELERATION = 25f;

    /// <summary>The ball's turn into the winning pocket's centre, seconds.</summary>
    public const float SettleSeconds = 0.5f;

    public static readonly int[] NUMBERS_37 = [0, 26, 3, 35, 12, 28, 7, 29, 18, 22, 9, 31, 14, 20, 1, 33, 16, 24, 5, 10, 23, 8, 30, 11, 36, 13, 27, 6, 34, 17, 25, 2, 21, 4, 19, 15, 32];
    public static readonly int[] NUMBERS_13 = [0, 4, 11, 6, 7, 2, 9, 8, 1, 10, 3, 12, 5];

    public RectTransform? numbersTransform;
    public RectTransform? numbersShadowTransform;
    public RectTransform? handleTransform;
    public RectTransform? handleShadowTransform;
    public RectTransform? ballPivotTransform;
    public RectTransform? ballRectTransform;

    public int noOfNumbers = 37;
    public float angleOffset;

    /// <summary>The number the ball is to land on; -1 while it is not known.</summary>
    public int winningNumber = -1;

    public bool spinWheel;
    public bool updateWheel;
    public bool updateBall;
    public bool rotateBall;

    public float wheelSpeed;
    public float linearSpeed;
    public float radialSpeed;
    public float wheelAcceleration;
    public float linearAcceleration;
    public float radialAcceleration;
    public Vector3 rotationalAxis = Vector3.UnitZ;

    static RouletteWheel()
    {
        Runtime.Resetting += static () => OnRouletteWheelStopped = null;
    }

    /// <summary>Raised with the number the ball settled on when the wheel has come to rest.</summary>
    public static event Action<int>? OnRouletteWheelStopped;

    /// <summary>The number of the pocket under the ball now, or -1 for a wheel of another size.</summary>
    public int NumberUnderBall => NumberAt(PocketIndexUnderBall());

    public void StartSpin(Vector3 axis)
    {
        if (spinWheel)
        {
            return;
        }

        spinWheel = true;
        Initialize(axis);
    }

    public void Initialize(Vector3 axis)
    {
        rotationalAxis = axis;
        updateWheel = true;
        updateBall = true;
        rotateBall = true;
        linearAcceleration = 0.5f;
        radialAcceleration = 0.25f;
        wheelSpeed = 0f;
        linearSpeed = 5f;
        radialSpeed = 0f;
        wheelAcceleration = 10f;
        if (ballPivotTransform != null)
        {
            Tweens.Kill(ballPivotTransform);
            ballPivotTransform.SetParent(Owner, keepWorldPose: true);
        }

        if (ballRectTransform != null)
        {
            ballRectTransform.AnchoredPosition = new Vector2(0, MAX_POSITION);
            ballRectTransform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Draws a number for a round played with no bet on the table.</summary>
    public void GenerateRandomWinNumber() => winningNumber = Random.Shared.Next(0, noOfNumbers);

    /// <summary>The ring's pocket order for this wheel's size.</summary>
    public int NumberAt(int index) => noOfNumbers switch
    {
        37 when index is >= 0 and < 37 => NUMBERS_37[index],
        13 when index is >= 0 and < 13 => NUMBERS_13[index],
        _ => -1,
    };

    /// <summary>The pocket index a ball at <paramref name="ballAngle"/> stands over on a ring at <paramref name="ringAngle"/>.</summary>
    public int PocketIndexAt(float ballAngle, float ringAngle)
    {
        var d = ballAngle - ringAngle;
        d %= 360f;
        if (d < 0)
        {
            d += 360f;
        }

        var index = (int)((d + (angleOffset / 2f)) / angleOffset);
        return index >= noOfNumbers ? 0 : index;
    }

    protected override void Awake() => angleOffset = 360f / Math.Max(1, noOfNumbers);

    protected override void FixedUpdate()
    {
        if (!spinWheel)
        {
            return;
        }

        var dt = Time.FixedDeltaTime;
        if (updateWheel)
        {
            UpdateWheel(dt);
        }

        if (updateBall)
        {
            UpdateBall(dt);
        }
    }

    private void UpdateWheel(float dt)
    {
        wheelSpeed += dt * wheelAcceleration;
        if (wheelSpeed >= MAX_SPEED)
        {
            wheelSpeed = MAX_SPEED;
        }
        else if (wheelSpeed <= MIN_SPEED)
        {
            wheelSpeed = MIN_SPEED;
            spinWheel = false;
            updateWheel = false;
            OnRouletteWheelStopped?.Invoke(winningNumber);
            return;
        }

        Turn(numbersTransform, wheelSpeed);
        Turn(numbersShadowTransform, wheelSpeed);
        Turn(handleShadowTransform, wheelSpeed);
        Turn(handleTransform, wheelSpeed);
    }

    private void UpdateBall(float dt)
    {
        if (rotateBall && linearSpeed > 0)
        {
            linearSpeed = Math.Max(0f, linearSpeed - (dt * linearAcceleration));
            Turn(ballPivotTransform, -linearSpeed);
        }

        if (rotateBall && linearSpeed <= 0 && winningNumber >= 0)
        {
            var index = PocketIndexUnderBall();
            if (NumberAt(index) == winningNumber)
            {
                Settle(index);
            }
        }

        if (ballRectTransform == null)
        {
            return;
        }

        radialSpeed -= dt * radialAcceleration;
        var position = ballRectTransform.AnchoredPosition;
        position.Y += radialSpeed;
        if (position.Y <= MIN_POSITION)
        {
            ballRectTransform.AnchoredPosition = new Vector2(position.X, MIN_POSITION);
            ballRectTransform.LocalScale = Vector3.One * MIN_SCALE;
            radialSpeed = BOUNCE_SPEED;
            radialAcceleration = BOUNCE_ACCELERATION;
            if (!rotateBall)
            {
                updateBall = false;
                wheelAcceleration = -1.25f;
                return;
            }

            linearAcceleration *= 1.8f;
            wheelAcceleration = -0.21f * Math.Abs(wheelAcceleration);
            return;
        }

        ballRectTransform.AnchoredPosition = position;
        if (radialAcceleration >= BOUNCE_ACCELERATION)
        {
            var t = Math.Clamp(Math.Abs(position.Y - MIN_POSITION) / 15f, 0f, 1f);
            ballRectTransform.LocalScale = Vector3.One * (MIN_SCALE + ((MAX_SCALE - MIN_SCALE) * t));
        }
    }

    /// <summary>The ball drops into pocket <paramref name="index"/>: it rides the ring from now on.</summary>
    private void Settle(int index)
    {
        rotateBall = false;
        if (ballPivotTransform != null && numbersTransform != null)
        {
            ballPivotTransform.SetParent(numbersTransform, keepWorldPose: true);
            var from = AngleOf(ballPivotTransform);
            var to = index * angleOffset;
            var delta = ((to - from) % 360f + 540f) % 360f - 180f;
            var pivot = ballPivotTransform;
            Tween.Value(from, from + delta, SettleSeconds, a => pivot.LocalEulerAngles = new Vector3(0, 0, a)).SetTarget(pivot);
        }

        SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip("BallStopOnRoulette"));
        if (noOfNumbers == 37)
        {
            SliderWheelPanelView.Instance?.SetSpinResultPanelView(1, winningNumber);
        }
    }

    private int PocketIndexUnderBall()
    {
        if (ballPivotTransform == null || numbersTransform == null)
        {
            return -1;
        }

        // Settled, the ball rides the ring: its own angle names the pocket.
        return ballPivotTransform.Parent == numbersTransform
            ? PocketIndexAt(AngleOf(ballPivotTransform), 0)
            : PocketIndexAt(AngleOf(ballPivotTransform), AngleOf(numbersTransform));
    }

    private static float AngleOf(RectTransform transform) => transform.LocalEulerAngles.Z;

    private void Turn(RectTransform? transform, float degrees)
    {
        if (transform == null)
        {
            return;
        }

        var sign = rotationalAxis.Z < 0 ? -1f : 1f;
        var angle = transform.LocalEulerAngles.Z + (sign * degrees);
        transform.LocalEulerAngles = new Vector3(0, 0, Wrap(angle));
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
