using System.Linq.Expressions;

/// <summary>Turns an access to a member into that member's name.</summary>
public static class MemberInfoGetting
{
    /// <summary><c>() => car.speed</c> gives "speed".</summary>
    public static string GetMemberName<T>(Expression<Func<T>> memberExpression) =>
        memberExpression.Body is MemberExpression access
            ? access.Member.Name
            : throw new ArgumentException("The expression must read a field or a property.", nameof(memberExpression));
}
