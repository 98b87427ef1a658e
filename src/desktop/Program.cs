using System.Reflection;
using Plumtrack.Desktop;

return DesktopHost.Run(Assembly.Load("Plumtrack.Game"));
