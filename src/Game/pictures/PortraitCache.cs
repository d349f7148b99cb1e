using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The saved characters' portraits held on the GPU: past <see cref="Capacity"/>, the one drawn longest ago (and not in the last second) is let go, and made again when a screen needs it.</summary>
/// <remarks>So the memory of the title and the studio does not grow with the number of saved characters.</remarks>
public static class PortraitCache
{
    /// <summary>Portraits kept at most (each 512 × 512, 1 MiB), unless more are being drawn.</summary>
    public const int Capacity = 48;

    /// <summary>Frames a portrait must have gone undrawn before it may be let go.</summary>
    public const int IdleFrames = 60;

    private static readonly List<UserCharacterState> _kept = new();

    /// <summary>Characters whose portrait is held now, for diagnostics and tests.</summary>
    public static int Count => _kept.Count;

    /// <summary>Gives the character its new portrait (the one it had is disposed) and lets go of the idlest ones past the capacity.</summary>
    public static void Keep(UserCharacterState character, Sprite portrait)
    {
        var old = character.charSprite;
        character.charSprite = portrait;
        if (old != null && !ReferenceEquals(old, portrait) && !ReferenceEquals(old.Texture, portrait.Texture)) old.Texture.Dispose();
        _kept.Remove(character);
        _kept.Add(character);
        Trim(character);
    }

    // The portrait just given is never the one let go: it is about to be shown.
    private static void Trim(UserCharacterState keep)
    {
        // Portraits disposed elsewhere and characters no longer saved (deleted, or of an earlier run) are not held here.
        var saved = UserCharacterLoader.Instance.GetUserCharacterStates();
        _kept.RemoveAll(c => c.charSprite == null || c.charSprite.Texture.IsDisposed || !saved.Contains(c));
        while (_kept.Count > Capacity)
        {
            UserCharacterState? idlest = null;
            foreach (var c in _kept)
            {
                if (ReferenceEquals(c, keep)) continue;
                var used = c.charSprite!.Texture.LastUsedFrame;
                // 0: never drawn.
                if (used != 0 && Time.FrameCount - used < IdleFrames) continue;
                if (idlest == null || used < idlest.charSprite!.Texture.LastUsedFrame) idlest = c;
            }
            if (idlest == null) return;
            idlest.charSprite!.Texture.Dispose();
            idlest.charSprite = null;
            _kept.Remove(idlest);
        }
    }
}
