using Casino.Engine;

namespace Casino.BlackJack;

/// <summary>One rules page of the table: a set of objects shown or hidden together (one page per games id).</summary>
public sealed class BJGameRules : Component
{
    /// <summary>The page's objects (a scene value).</summary>
    public List<SceneObject> Rules = [];

    /// <summary>Shows or hides every object of the page.</summary>
    public void SetGameRulesTo(bool bEnable)
    {
        foreach (var rule in Rules)
        {
            if (rule != null)
            {
                rule.SetActive(bEnable);
            }
        }
    }
}
