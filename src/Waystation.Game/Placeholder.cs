namespace Waystation.Game; internal static class Placeholder {}
