namespace Quorvel;

/// <summary>An amount on its way into or out of a balance.</summary>
readonly record struct Payment(bool IsIncome, int Amount)
{
    public static Payment Cost(int amount) => new(false, amount);

    public static Payment Income(int amount) => new(true, amount);

    /// <summary>A positive amount is a cost; any other is an income.</summary>
    public static Payment BySign(int amount) => amount > 0 ? Cost(amount) : Income(int.CreateSaturating(-(long)amount));

    /// <summary>Refuses a cost that the balance does not cover. A balance stops at the limits of its integer.</summary>
    public bool TryApplyTo(ref int balance)
    {
        if (!IsIncome && balance < Amount)
            return false;

        balance = int.CreateSaturating(IsIncome ? (long)balance + Amount : (long)balance - Amount);
        return true;
    }
}
