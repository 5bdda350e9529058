namespace Pellum.Engine.Tweening;

/// <summary>Something that tweens and clips can fade.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
