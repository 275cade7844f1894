using System.Numerics;

namespace Casino.Slots;

/// <summary>Geometry and shake of the reel frame in one mode (scene data of the expanding reel).</summary>
public class ReelFrameInfo
{
    public float Duration;
    public float Strength;
    public float Randomnes;
    public float ReelFrameDuration = 1f;
    public float MachineScaleDuration = 1f;
    public int Vibration;
    public Vector2 ReelFrameSize;
    public Vector2 ReelFramePosition;
    public Vector4 RectPadding;
    public Vector3 BfsTickerPosition;
    public int NumberOfRows;
    public int RowCountForTileMapping;
    public int TopRowId;
    public int Offset;
    public int WinningWays;
}
