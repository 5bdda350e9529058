namespace Vasklo;

/// <summary>
/// A typed view that gives names to the properties of an actor record. A view only has to hold the record;
/// <see cref="ActorExtensions"/> supplies the rest.
/// </summary>
public interface IActor
{
    Actor Actor { get; set; }
}
