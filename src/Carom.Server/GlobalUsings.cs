global using System.ComponentModel.DataAnnotations;
global using Carom.Server.Chat;
global using Carom.Server.Hosting;
global using Carom.Server.Realtime;
global using Carom.Server.Requests;
global using Carom.Server.Storage;
global using Carom.Server.Tables;
global using Carom.Shared;
