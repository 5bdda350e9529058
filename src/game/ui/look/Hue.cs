namespace Pellum.UI;

/// <summary>The colours that buttons come in. Green goes on, red leaves.</summary>
public enum Hue
{
    Green,
    Red,
    Blue,
    Orange,
    Purple,
    Teal,
    Gold,
    Sky,
    Grey,
    Cream,
}
