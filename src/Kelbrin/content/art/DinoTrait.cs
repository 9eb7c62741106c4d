namespace Kelbrin.Content.Art;

/// <summary>The features a line in play wears on its body plan; each grows with the evolution stage.</summary>
internal enum DinoTrait
{
    /// <summary>A row of rounded spikes along the back.</summary>
    BackSpikes,

    /// <summary>Tall leaf plates along the back, alternating in size.</summary>
    Plates,

    /// <summary>A nose horn and brow horns.</summary>
    Horns,

    /// <summary>A swept-back fin on the head.</summary>
    Crest,

    /// <summary>One tall ribbed sail over the back.</summary>
    Sail,

    /// <summary>A scalloped shield behind the head.</summary>
    Frill,

    /// <summary>A knobbed club at the tail tip.</summary>
    ClubTail,

    /// <summary>Two membrane wings from the shoulders.</summary>
    Wings,

    /// <summary>A plume on the head and a tuft on the tail.</summary>
    Feathers,

    /// <summary>Two curved ivory tusks from the jaw.</summary>
    Tusks,

    /// <summary>A domed armour shell with scutes over the back.</summary>
    Shell,

    /// <summary>A swept dorsal fin and a tail fluke.</summary>
    Fin,
}
