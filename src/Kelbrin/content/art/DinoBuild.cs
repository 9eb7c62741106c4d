namespace Kelbrin.Content.Art;

/// <summary>The body plan of a dinosaur line in play: what its outline says before any feature or colour.</summary>
internal enum DinoBuild
{
    /// <summary>Round upright chibi with a big head, two legs and two arms.</summary>
    Biped,

    /// <summary>Heavy upright hunter: a very big head, thick legs and tiny arms.</summary>
    Stout,

    /// <summary>Slim and leaning forward: long legs, a long snout and a long straight tail.</summary>
    Raptor,

    /// <summary>Four pillar legs and a long neck lifting a small head high.</summary>
    LongNeck,

    /// <summary>Four legs, a low heavy body and a big head held low in front.</summary>
    Quadruped,

    /// <summary>Wide and flat to the ground on four stubby legs, with a small head.</summary>
    Armoured,

    /// <summary>A small upright flyer with a long beak and two membrane wings.</summary>
    Ptero,
}
