namespace Casino.Utilities;

/// <summary>A listener of the <see cref="LocalizationManager"/>, refreshed whenever a language pack is loaded.</summary>
public interface ILocalizable
{
    void Refresh();
}
