global using Velora.Core;
global using Velora.Engine;
global using Velora.Http;
global using Velora.Resources;
global using Velora.Sound;
global using Velora.UI;
