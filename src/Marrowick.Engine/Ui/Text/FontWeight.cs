namespace Marrowick.Engine.Ui.Text;

/// <summary>The weights a <see cref="FontFamily"/> holds, lightest first.</summary>
public enum FontWeight : byte
{
    Regular,
    Bold,
    ExtraBold,
}
