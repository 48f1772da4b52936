namespace Gunstorm;

/// <summary>The same every-frame translation as <see cref="LocalisedUIText"/>; scenes use either name.</summary>
public class LocalisedUpdate : LocalisedUIText
{
}
