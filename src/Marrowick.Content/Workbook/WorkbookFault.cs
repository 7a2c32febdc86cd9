namespace Marrowick.Content.Workbook;

/// <summary>One fault of the workbook: where it is (file, row from 1 with the header as row 1, column) and what.</summary>
public sealed record WorkbookFault(string File, int Row, string? Column, string Message)
{
    public override string ToString() =>
        Column == null ? $"{File}:{Row}: {Message}" : $"{File}:{Row}: column {Column}: {Message}";
}
