using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Games.Shared;

/// <summary>
/// The 52 card faces of a sheet, by card index: rank = index mod 13 (ace to king), suit = index div 13.
/// A card object shows its face on the image of its child <see cref="FaceChild"/>.
/// </summary>
public sealed class CardFaces
{
    /// <summary>The number of faces a sheet holds.</summary>
    public const int Count = 52;

    /// <summary>The card index of a card shown face down (its face is not known).</summary>
    public const int FaceDown = -1;

    /// <summary>The child of a card object that holds its face image.</summary>
    public const string FaceChild = "CardFace";

    private readonly Sprite[] _faces;

    /// <summary>Takes the faces in sheet order; a sheet without exactly 52 is logged (the missing indices show nothing).</summary>
    public CardFaces(IReadOnlyList<Sprite>? sheet)
    {
        _faces = sheet is null ? [] : [.. sheet];
        if (_faces.Length != Count)
        {
            Log.Error("Card faces: the sheet has " + _faces.Length.ToString(CultureInfo.InvariantCulture) + " faces, not 52");
        }
    }

    /// <summary>The rank of a card index: 0 ace, 1 to 8 the two to the nine, 9 the ten, 10 jack, 11 queen, 12 king.</summary>
    public static int Rank(int cardIndex) => cardIndex % 13;

    /// <summary>The suit block of a card index: 0 to 3.</summary>
    public static int Suit(int cardIndex) => cardIndex / 13;

    /// <summary>Whether a number is a card index (0 to 51).</summary>
    public static bool IsCard(int cardIndex) => cardIndex is >= 0 and < Count;

    /// <summary>The face of a card index; null (logged unless face down) for an index the sheet does not hold.</summary>
    public Sprite? Face(int cardIndex)
    {
        if (cardIndex >= 0 && cardIndex < _faces.Length)
        {
            return _faces[cardIndex];
        }

        if (cardIndex != FaceDown)
        {
            Log.Error("Card faces: no face for card index " + cardIndex.ToString(CultureInfo.InvariantCulture));
        }

        return null;
    }

    /// <summary>
    /// Shows a card's face: its <see cref="FaceChild"/> is shown with the face of the index. A face-down
    /// or unknown index only shows the child with the image the card already has.
    /// </summary>
    public bool ShowFace(SceneObject? card, int cardIndex)
    {
        var image = FaceImage(card);
        if (image == null)
        {
            return false;
        }

        image.Owner.SetActive(true);
        if (Face(cardIndex) is not { } face)
        {
            return false;
        }

        image.Sprite = face;
        return true;
    }

    /// <summary>
    /// Turns a card over: it turns edge-on about its vertical axis in <paramref name="halfSeconds"/>,
    /// takes the face of the index, and turns back. The motion ends quietly when the card goes away.
    /// </summary>
    public Sequence Flip(SceneObject card, int cardIndex, float halfSeconds = 0.1f, Action? turned = null)
    {
        ArgumentNullException.ThrowIfNull(card);
        var transform = card.Transform;
        var start = transform.LocalEulerAngles;
        var sequence = Tween.Sequence();
        sequence.Append(transform.RotateLocal(new Vector3(start.X, 90f, start.Z), halfSeconds));
        sequence.AppendCallback(() =>
        {
            if (card)
            {
                ShowFace(card, cardIndex);
                turned?.Invoke();
            }
        });
        sequence.Append(transform.RotateLocal(new Vector3(start.X, 0f, start.Z), halfSeconds));
        sequence.SetTarget(transform);
        return sequence;
    }

    private static Image? FaceImage(SceneObject? card)
    {
        if (card == null)
        {
            return null;
        }

        var image = card.FindChild(FaceChild)?.GetComponent<Image>();
        if (image == null)
        {
            Log.Error("Card faces: " + card.Name + " has no \"" + FaceChild + "\" image");
        }

        return image;
    }
}
