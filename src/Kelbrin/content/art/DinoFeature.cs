namespace Kelbrin.Content.Art;

/// <summary>The one feature that sets a dinosaur line apart; it grows with each evolution stage.</summary>
internal enum DinoFeature
{
    /// <summary>A row of rounded spikes along the back and tail.</summary>
    BackSpikes,

    /// <summary>Tall rounded plates along the back, alternating in size.</summary>
    Plates,

    /// <summary>A nose horn and a brow horn.</summary>
    Horns,

    /// <summary>A swept-back fin on the head.</summary>
    Crest,
}
