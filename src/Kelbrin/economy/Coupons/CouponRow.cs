namespace Kelbrin.Economy;

/// <summary>One code of the coupon box: its one-use group (null: usable any number of times), what it needs of the
/// nest, its effect steps in order and the toast left showing (null: none of its own).</summary>
public sealed record CouponRow(string Code, int? Group, CouponCondition Condition, IReadOnlyList<CouponStep> Steps, string? Toast);
