using System.Globalization;

/// <summary>A date and time that scene data can store, to the second. It starts as the present moment.</summary>
public sealed class UDateTime : IStoredForm
{
    /// <summary>Year first, so that no culture can mistake the day for the month.</summary>
    const string StoredFormat = "s";

    [RunTime] public DateTime dateTime = DateTime.Now;

    /// <summary>The stored form.</summary>
    public string? _dateTime;

    public static implicit operator DateTime(UDateTime value) => value.dateTime;

    public static implicit operator UDateTime(DateTime value) => new() { dateTime = value };

    public void OnBeforeSave() => _dateTime = dateTime.ToString(StoredFormat, CultureInfo.InvariantCulture);

    /// <summary>Also reads the general form of this device or of no culture. Anything else gives the earliest date.</summary>
    public void OnAfterLoad() => dateTime =
        DateTime.TryParseExact(_dateTime, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime read)
        || DateTime.TryParse(_dateTime, CultureInfo.CurrentCulture, out read)
        || DateTime.TryParse(_dateTime, CultureInfo.InvariantCulture, out read)
            ? read
            : DateTime.MinValue;
}
