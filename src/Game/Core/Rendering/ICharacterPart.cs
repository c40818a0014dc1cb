using Sizzle.Engine.Animation;

namespace Sizzle.Game.Core.Rendering;

/// <summary>
/// A component of a character that <see cref="CopyCharacter"/> carries over to a copy of the character. The part
/// knows its own settings; the copy only knows characters.
/// </summary>
public interface ICharacterPart
{
    /// <summary>Puts this part, with its settings, on <paramref name="copy"/>'s character.</summary>
    void CopyTo(CopyCharacter copy);

    /// <summary>The copy's animator is set up, after every part was copied; called on the copy's parts.</summary>
    void AnimatorCopied(Animator animator) { }
}
