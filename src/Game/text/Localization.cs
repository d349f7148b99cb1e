namespace QNTOOL;

/// <summary>The publisher's text table: key to text.</summary>
public class Localization
{
    public Dictionary<string, string> language = new();
}
