namespace Platform.Ui;

/// <summary>A short message on the <see cref="ToastBoard"/> and the real seconds it has left.</summary>
public readonly record struct Toast(string Message, float Remaining);
