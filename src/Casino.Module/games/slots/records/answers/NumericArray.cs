namespace Casino.Slots;

/// <summary>An array of a spin answer; element 0 carries the sticky-wild positions of a re-spin.</summary>
public class NumericArray
{
    public int arrayType;
    public List<int>? data = [];
}
