using Platform.Ui;

namespace Sdk;

public partial class Kestrova
{
    // The desktop's toast: a short message at the bottom of the window.
    private void _ShowAndroidToastMessage(string message) => ToastBoard.Of(Engine).Show(message);
}
