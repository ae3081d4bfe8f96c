=== story
@outline The doctor has a dry word for every ailment and has not listened to a heart in six years. He says he mislaid his stethoscope. You have it, and it was not mislaid.
@route-bonus gem 30

=== outline
[place compartment dusk; music everyday]
ravi smile: Indigestion. It's always indigestion. I took this post for the certainty.
me: Aren't you going to listen to my chest?
ravi: I find that if I wait, patients tell me what it says.
me: Where's your stethoscope, Doctor?
ravi sad>smile: Mislaid. | These things happen. Take two peppermints and avoid the chef.
It was in my suitcase. It had been left on my counter, coiled as neatly as a resignation.

=== lines
greeting: Ravi. Doctor. Please don't show me anything at dinner.
greeting: You'll live. I say that to everyone, and I'm usually right.
chosen: An unusual symptom. Let's see how it develops.
normal: I prescribe a window seat. / To be taken twice daily, with me.
normal: You have a good colour, %NAME%. It's improved since I said so.
morning: Everyone has survived the night. I take full credit.
afternoon: Surgery is open. That is, I have put down the crossword.
evening: Five courses tonight. I shall warm up the bicarbonate.
night: Bed. That's a medical opinion, and I'm ignoring it too.
birthday: Another year. It's the only condition I like to see progress.
unlock: My pulse was ninety this morning. / You'd just said hello. I'm keeping an eye on it.
close: You needn't be ill to visit, you know.
closer: I've stopped looking for a cure. For you, I mean.
close: Sit. Breathe. Tell me something that isn't a symptom.
closer: My professional opinion is that you should stay. My unprofessional one, too.

=== chapter 1
@title Second Opinion
@preview A doctor who will not listen, and a patient who would like a word.
@line Come in. Sit down. Say nothing alarming.

=== ticket
[place dining night; music everyday; sound cups]
[title Ravi / Second Opinion]
I laid it on the tablecloth between us. He looked at it as one looks at a former spouse in a restaurant.
ravi: I believe the procedure is that I have to claim it.
me: That's right.
ravi smile: Then what a pleasant evening we can have.
me: It's engraved. "To the best ears in Carrow."
[music sorrow]
ravi sad: They were. I told a man he had six months, and I was so sure that I didn't trouble to be gentle.
ravi: He sold his shop and gave away his dog. Then I found I'd been listening to a loose screw in the earpiece.

=== ticket
[place deck night; music mystery]
me: Did you tell him?
ravi sad: He'd gone. No address. Somewhere there is a healthy man who threw away his life on my say-so, waiting to drop.
me: What was his name?
ravi: Pettifer. Ironmonger. Why have you gone that colour?
me: Because I get a postcard every year from a Mr Pettifer, asking if a doctor has been in for his stethoscope.
* He doesn't sound angry. [love 4 2]
  ravi: One can't, on a postcard. There isn't the room.
* I'll come with you. [love 4 4]
  ravi surprised>smile: I haven't said I'm going. | No. I see that I am. How tiresome of you.

=== ticket
[place compartment night; music tension; sound bell]
pim surprised: Doctor! It's Mrs Ottoline! She's gone grey, and she says it's not the dumplings!
He took her pulse. He asked his questions. I saw him get to the end of what can be done by waiting.
ravi sad: The screw, %NAME%.
me: I tightened it six years ago. I test it every spring.
[music stop; sound watch]
He put it on. For a whole minute, there was nobody in that face but a doctor.
[music tender]
ravi smile: A skipped beat, madam, and I have drops for it. I'm fairly sure. We'll ask someone else at the coast, too.

=== ticket
[place terminus dusk; music everyday]
The postcards came from a boat shed. A brown, barefoot man was painting a hull, with three dogs helping.
ravi sad: Mr Pettifer, I made a mistake. You're not dying. You never were. I have come to say that I ruined your life.
"I worked that out the second summer," said Mr Pettifer. "Thirty years I'd hated ironmongery. I only wanted to thank you."
"Mind, you could have said it nicer. I cried on a tram." And he held out a painty hand.
* Let the doctor answer. [love 4 2]
  ravi sad: I could. I have said it nicer to everyone since, in my head. I am so sorry about the tram.
* Did you get the dog back? [love 2 4]
  "That's her, in the paint." The doctor sat down on an anchor and laughed until he needed a handkerchief.

=== ticket
@still still1001
[place terminus dawn; music dawn]
ravi smile: I'd like to claim an item. Rubber and steel, sentimental value. Where do I sign?
He hung it round his neck. Then he warmed the end in his palm, and raised an eyebrow, and I nodded.
ravi: Hm. Rather fast. It gets faster when I lean in. I have a theory, but I no longer trust myself on these things.
ravi blush: You had better give a second opinion. Here. A little to the left. ...Yes. I was afraid it was catching.
[still still1001; sound chime; particle sparkle]
My ticket had filled itself in, in a doctor's handwriting. It took us both to make it out. It said REPEAT AS NEEDED.
