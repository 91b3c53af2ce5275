/*
 * Chooses how a text lines up; Left is zero, hence the default.
 */
namespace Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
